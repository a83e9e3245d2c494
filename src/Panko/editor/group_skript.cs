using Panko.Platform;

namespace Panko.editor;

/// <summary>Group membership: the objects welded together as one (at most four), and the group's number.</summary>
public class group_skript : Component
{
    public const int max_clenov = 4;

    public List<GameObject> objekty = new();
    public int poradove_cislo;
}
