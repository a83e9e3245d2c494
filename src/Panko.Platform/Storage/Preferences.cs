namespace Panko.Platform;

/// <summary>
/// The game's preference store: a <see cref="PreferenceStore"/> in "prefs.json" of <see cref="DataFolder"/>,
/// loaded on first use and again whenever the data folder changes. Nothing reaches the disk before <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    static PreferenceStore store;
    static string storeFolder;

    /// <summary>The store behind the calls (for tools and tests).</summary>
    public static PreferenceStore Store
    {
        get
        {
            // game code asks every frame: compare the folder, and build the file's path only when it changed
            var folder = DataFolder.Path;
            if (store != null && string.Equals(storeFolder, folder, StringComparison.Ordinal)) return store;
            var path = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, FileName));
            if (store == null || store.FilePath != path) store = new PreferenceStore(path);
            storeFolder = folder;
            return store;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    /// <summary>True when the key holds a whole number; a value of another kind is dropped as damaged.</summary>
    public static bool HasInt(string key) => Store.HasInt(key);
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>Empty when absent.</summary>
    public static int[] GetIntArray(string key) => Store.GetIntArray(key);
    public static void SetIntArray(string key, int[] value) => Store.SetIntArray(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Flushes changes to disk.</summary>
    public static bool Save() => Store.Save();

    /// <summary>Drops the loaded store; the next call reads the file again.</summary>
    public static void Unload() { store = null; storeFolder = null; }
}
