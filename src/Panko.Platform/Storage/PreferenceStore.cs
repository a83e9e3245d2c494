using System.Text;
using System.Text.Json;

namespace Panko.Platform;

/// <summary>
/// Key-value store of ints, floats, strings and int arrays kept in one JSON file. Each value is written with
/// its kind, so it reads back as the same kind. Changes stay in memory until <see cref="Save"/>, which
/// replaces the file atomically (<see cref="AtomicFile"/>). A file that cannot be read
/// is moved aside (never deleted) and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    const int Format = 1;
    const string IntKind = "int", FloatKind = "float", StringKind = "string", IntArrayKind = "ints";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public PreferenceStore(string filePath)
    {
        FilePath = System.IO.Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }
    /// <summary>Changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }
    /// <summary>Where a damaged file was moved when it was found, or null.</summary>
    public string DamagedCopy { get; private set; }
    // the file exists but could not be read: writing would replace progress we never saw
    bool unread;
    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <summary>A copy of the stored array; empty when absent.</summary>
    public int[] GetIntArray(string key) => values.TryGetValue(key, out var v) && v is int[] a ? (int[])a.Clone() : Array.Empty<int>();

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetIntArray(string key, int[] value) => Set(key, value == null ? Array.Empty<int>() : (int[])value.Clone());

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count > 0) IsDirty = true;
        values.Clear();
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the file when something changed; false (with a log line) when the disk refused.</summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (unread && File.Exists(FilePath))
        {
            Log.Error($"preferences: not writing {FilePath}: it could not be read, and writing would replace it");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
            IsDirty = false;
            return true;
        }
        catch (IOException e)
        {
            Log.Error($"preferences: {e.Message}");
            return false;
        }
    }

    /// <summary>Forgets unsaved changes and reads the file again.</summary>
    public void Reload()
    {
        values.Clear();
        Load();
    }

    void Load()
    {
        IsDirty = false;
        unread = false;
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            Parse(bytes, values);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            values.Clear();
            SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // unreadable for now (locked, permissions): start empty, but leave the file where it is
            values.Clear();
            unread = true;
            Log.Error($"preferences: could not read {FilePath}: {e.Message}");
        }
    }

    void SetAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{FilePath}.damaged-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            DamagedCopy = aside;
            Log.Error($"preferences: {FilePath} is damaged ({reason}); kept as {System.IO.Path.GetFileName(aside)}, starting fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: {FilePath} is damaged ({reason}) and could not be moved aside ({e.Message}); starting fresh");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, IndentSize = 4 }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Format);
            w.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i: w.WriteNumber(IntKind, i); break;
                    case float f when float.IsFinite(f): w.WriteNumber(FloatKind, f); break;
                    // JSON has no NaN or infinity: those go as their names
                    case float f: w.WriteString(FloatKind, f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    case string s: w.WriteString(StringKind, s); break;
                    case int[] a:
                        w.WriteStartArray(IntArrayKind);
                        foreach (var x in a) w.WriteNumberValue(x);
                        w.WriteEndArray();
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    static void Parse(byte[] bytes, Dictionary<string, object> into)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        var fmt = root.GetProperty("format").GetInt32();
        if (fmt != Format) throw new FormatException($"unknown format {fmt}");
        var entries = root.GetProperty("values");
        if (entries.ValueKind != JsonValueKind.Object) throw new FormatException("values is not an object");
        foreach (var entry in entries.EnumerateObject())
        {
            var box = entry.Value;
            if (box.ValueKind != JsonValueKind.Object) throw new FormatException($"'{entry.Name}' is not a typed value");
            var props = box.EnumerateObject().ToArray();
            if (props.Length != 1) throw new FormatException($"'{entry.Name}' must hold exactly one kind");
            var v = props[0].Value;
            into[entry.Name] = props[0].Name switch
            {
                IntKind => v.GetInt32(),
                FloatKind => v.ValueKind == JsonValueKind.String
                    ? float.Parse(v.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
                    : v.GetSingle(),
                StringKind => v.GetString() ?? throw new FormatException($"'{entry.Name}' is null"),
                IntArrayKind => v.EnumerateArray().Select(x => x.GetInt32()).ToArray(),
                var kind => throw new FormatException($"'{entry.Name}' has unknown kind '{kind}'"),
            };
        }
    }
}
