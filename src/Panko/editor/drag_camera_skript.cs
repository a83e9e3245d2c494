namespace Panko.editor;

/// <summary>The editor's camera. For now it holds the editor's counters, which live for the whole run.</summary>
public partial class drag_camera_skript : Panko.Platform.Component
{
    /// <summary>The last object id handed out; the hero placeholder keeps its record's 1.</summary>
    public static int id = 1;
    /// <summary>The last group number handed out.</summary>
    public static int poradove_cislo_group = 1;
}
