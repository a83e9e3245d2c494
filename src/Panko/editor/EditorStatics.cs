namespace Panko.editor;

/// <summary>The editor's process-wide state that a new run starts without.</summary>
public static class EditorStatics
{
    public static void Reset()
    {
        drag_camera_skript.selected = null;
        obdlznik_selector_skript.properties01_ukazane = false;
        drag_object_skript.prichytavanie = false;
        mys_detektor.vynuluj();
        historia_zmien.vynuluj();
        Panko.levels.save_load.aktivny = null;
    }
}
