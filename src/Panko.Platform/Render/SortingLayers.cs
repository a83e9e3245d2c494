namespace Panko.Platform;

/// <summary>Named sorting layers, drawn in the order they were defined; unknown names sort as "Default".</summary>
public static class SortingLayers
{
    static readonly List<string> order = new() { "Default" };

    /// <summary>Replaces the layer list; "Default" is added at the front when missing.</summary>
    public static void Define(params string[] names)
    {
        order.Clear();
        order.AddRange(names.Distinct());
        if (!order.Contains("Default")) order.Insert(0, "Default");
    }

    public static IReadOnlyList<string> Names => order;

    public static int IndexOf(string name)
    {
        int i = name == null ? -1 : order.IndexOf(name);
        return i >= 0 ? i : order.IndexOf("Default");
    }
}
