using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Panko.Platform;

/// <summary>
/// Sets one setting of a component by field name, after it was made: the fields a template copy carries over
/// (every field but run-time state marked [NonSerialized]). Values come from data files: numbers as double,
/// booleans, strings, and number arrays for vectors.
/// </summary>
public static class ComponentSettings
{
    /// <summary>The setting's field on <paramref name="type"/>, or null when it has none of that name.</summary>
    public static FieldInfo Find(Type type, string field) => Cloner.SettingFields(type).FirstOrDefault(f => f.Name == field);

    /// <summary>Sets the field; false with a reason when there is no such setting or the value does not fit it.</summary>
    public static bool TrySet(Component component, string field, object value, out string error)
    {
        error = null;
        var f = Find(component.GetType(), field);
        if (f == null) { error = $"{component.GetType().Name} has no setting '{field}'"; return false; }
        if (!TryConvert(value, f.FieldType, out var converted))
        {
            error = $"{component.GetType().Name}.{field} wants {f.FieldType.Name}, not '{Describe(value)}'";
            return false;
        }
        f.SetValue(component, converted);
        return true;
    }

    static string Describe(object v) => v switch
    {
        null => "null",
        double[] a => "[" + string.Join(", ", a.Select(x => x.ToString(CultureInfo.InvariantCulture))) + "]",
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString(),
    };

    static bool TryConvert(object v, Type t, out object result)
    {
        result = null;
        switch (v)
        {
            case double d when double.IsFinite(d):
                if (t == typeof(float) && Math.Abs(d) <= float.MaxValue) { result = (float)d; return true; }
                if (t == typeof(double)) { result = d; return true; }
                if (t == typeof(int) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) { result = (int)d; return true; }
                return false;
            case bool b when t == typeof(bool): result = b; return true;
            case string s when t == typeof(string): result = s; return true;
            case string s when t.IsEnum && Enum.TryParse(t, s, ignoreCase: false, out var e) && Enum.IsDefined(t, e!): result = e; return true;
            case double[] a when a.All(double.IsFinite):
                if (t == typeof(Vector2) && a.Length == 2) { result = new Vector2((float)a[0], (float)a[1]); return true; }
                if (t == typeof(Vector3) && a.Length is 2 or 3) { result = new Vector3((float)a[0], (float)a[1], a.Length == 3 ? (float)a[2] : 0); return true; }
                if (t == typeof(List<float>) && a.All(x => Math.Abs(x) <= float.MaxValue)) { result = a.Select(x => (float)x).ToList(); return true; }
                return false;
            default: return false;
        }
    }
}
