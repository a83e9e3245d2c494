using System.Text;
using System.Text.Json;

namespace Panko.Platform;

/// <summary>
/// Key-value store of ints, floats, strings and int arrays kept in one JSON file. Each value is written with
/// its kind, so it reads back as the same kind. Changes stay in memory until <see cref="Save"/>, which
/// replaces the file atomically (<see cref="AtomicFile"/>). A file that is damaged as a whole (not JSON, not a
/// regular file, too large, not UTF-8) is moved aside (never deleted) and the store starts empty; a value that
/// cannot be read is left out and the rest of the file is kept. Temporary files of interrupted saves are removed
/// on load.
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
    // the file exists but could not be read, or was damaged and could not be moved aside: writing would
    // replace progress we never saw
    bool unread;
    bool refusalLogged;
    /// <summary>A damaged file that could not be moved aside: it stays as it was and nothing is written over it.</summary>
    public bool DamagedInPlace { get; private set; }
    /// <summary>The keys of the last load that held no readable value and were left out (printable).</summary>
    public IReadOnlyList<string> Repaired { get; private set; } = Array.Empty<string>();

    /// <summary>Far more than any progress needs; anything larger is not a preference file.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;
    const int ListedRepairs = 8;
    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public int GetInt(string key, int fallback = 0) => Of<int>(key, out var i) ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => Of<float>(key, out var f) ? f : fallback;
    public string GetString(string key, string fallback = "") => Of<string>(key, out var s) ? s : fallback;
    /// <summary>True when the key holds a whole number (a value of another kind is dropped, see <see cref="GetInt"/>).</summary>
    public bool HasInt(string key) => Of<int>(key, out _);

    /// <summary>
    /// The key's value when it is of the kind asked for. A value of another kind (a string where a number
    /// belongs) is no value this game wrote: it reads as the caller's default, like a damaged value, and the
    /// file as it was is kept aside once. The value itself stays, so asking for its own kind still finds it.
    /// </summary>
    bool Of<T>(string key, out T value)
    {
        value = default;
        if (!values.TryGetValue(key, out var v)) return false;
        if (v is T t) { value = t; return true; }
        if (!wrongKind.Add(key)) return false;
        Repaired = Repaired.Append($"'{Log.Printable(key)}' (not {KindName(typeof(T))})").ToArray();
        string copy = null;
        if (!wrongKindCopied && File.Exists(FilePath))
        {
            wrongKindCopied = true;
            copy = KeepCopy();
        }
        Log.Error($"preferences: '{Log.Printable(key)}' in {FilePath} holds {KindName(v.GetType())} where {KindName(typeof(T))} belongs; using the default" +
            (copy != null ? $", the file as it was is kept as {System.IO.Path.GetFileName(copy)}" : ""));
        return false;
    }

    readonly HashSet<string> wrongKind = new();
    bool wrongKindCopied;

    static string KindName(Type t) => t == typeof(int) ? "a whole number" : t == typeof(float) ? "a number" : t == typeof(string) ? "a text" : "a list of numbers";

    /// <summary>A copy of the stored array; empty when absent.</summary>
    public int[] GetIntArray(string key) => Of<int[]>(key, out var a) ? (int[])a.Clone() : Array.Empty<int>();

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
        if (unread && (File.Exists(FilePath) || Directory.Exists(FilePath)))
        {
            if (!refusalLogged) Log.Error($"preferences: not writing {FilePath}: it could not be read, and writing would replace it; progress is kept in memory only");
            refusalLogged = true;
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
        refusalLogged = false;
        wrongKindCopied = false;
        wrongKind.Clear();
        Repaired = Array.Empty<string>();
        AtomicFile.RemoveStrayTemporaries(FilePath);
        string text;
        try { text = AtomicFile.ReadAllText(FilePath, MaxFileBytes); }
        catch (FileNotFoundException) { return; }
        catch (UnsuitableFileException e) { SetAside(e.Message); return; }
        catch (IOException e)
        {
            // unreadable for now (locked, permissions): start empty, but leave the file where it is
            unread = true;
            Log.Error($"preferences: could not read {FilePath}: {e.Message}");
            return;
        }
        var repaired = new List<string>();
        try { Parse(text, values, repaired); }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            values.Clear();
            SetAside(e.Message);
            return;
        }
        if (repaired.Count == 0) return;
        // the readable keys stay; the file as it was is kept beside the store, and the next save writes it clean
        Repaired = repaired.ToArray();
        var copy = KeepCopy();
        var list = string.Join(", ", repaired.Take(ListedRepairs)) + (repaired.Count > ListedRepairs ? $" and {repaired.Count - ListedRepairs} more" : "");
        Log.Error($"preferences: {FilePath} had unreadable values, left out: {list}" + (copy != null ? $"; the file as it was is kept as {System.IO.Path.GetFileName(copy)}" : ""));
    }

    string AsideName()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{FilePath}.damaged-{stamp}-{n}";
        return aside;
    }

    string KeepCopy()
    {
        try
        {
            var aside = AsideName();
            File.Copy(FilePath, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    void SetAside(string reason)
    {
        values.Clear();
        reason = Log.Printable(reason);
        try
        {
            var aside = AsideName();
            MoveAside(FilePath, aside);
            DamagedCopy = aside;
            Log.Error($"preferences: {FilePath} is damaged ({reason}); kept as {System.IO.Path.GetFileName(aside)}, starting fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // writing now would destroy the only copy of whatever it held
            unread = true;
            DamagedInPlace = true;
            Log.Error($"preferences: {FilePath} is damaged ({reason}) and could not be moved aside ({e.Message}); starting fresh, progress is kept in memory only");
        }
    }

    /// <summary>How a damaged file is moved aside (tests make it fail).</summary>
    internal static Action<string, string> MoveAside = (from, to) =>
    {
        if (Directory.Exists(from) && !File.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    };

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

    // the file's shape is wrong: the whole file is damaged
    static void Parse(string text, Dictionary<string, object> into, List<string> repaired)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        if (!root.TryGetProperty("format", out var fmtElement)) throw new FormatException("no format");
        if (!fmtElement.TryGetInt32(out var fmt) || fmt != Format) throw new FormatException($"unknown format {Log.Printable(fmtElement.GetRawText())}");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object) throw new FormatException("no values object");
        foreach (var entry in entries.EnumerateObject())
        {
            var name = entry.Name;
            if (TryValue(entry.Value, out var value, out bool patched))
            {
                into[name] = value;
                if (patched) repaired.Add($"'{Log.Printable(name)}' (some entries read as 0)");
            }
            else
            {
                into.Remove(name); // a later bad duplicate does not keep an earlier good one
                repaired.Add($"'{Log.Printable(name)}'");
            }
        }
    }

    // one stored value: {"kind": value}; a bare value is taken by its JSON type. An int array keeps its length,
    // an entry that is no int reads as 0 (patched)
    static bool TryValue(JsonElement box, out object value, out bool patched)
    {
        patched = false;
        value = null;
        string kind;
        JsonElement v;
        if (box.ValueKind == JsonValueKind.Object)
        {
            using var props = box.EnumerateObject();
            if (!props.MoveNext()) return false;
            kind = props.Current.Name;
            v = props.Current.Value;
            if (props.MoveNext()) return false;
        }
        else
        {
            v = box;
            kind = box.ValueKind switch
            {
                JsonValueKind.Number => box.TryGetInt32(out _) ? IntKind : FloatKind,
                JsonValueKind.String => StringKind,
                JsonValueKind.Array => IntArrayKind,
                _ => null,
            };
        }
        switch (kind)
        {
            case IntKind when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = i;
                return true;
            case FloatKind when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue:
                value = (float)d;
                return true;
            case FloatKind when v.ValueKind == JsonValueKind.String
                && float.TryParse(v.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f):
                value = f;
                return true;
            case StringKind when v.ValueKind == JsonValueKind.String:
                value = v.GetString();
                return true;
            case IntArrayKind when v.ValueKind == JsonValueKind.Array:
                var a = new int[v.GetArrayLength()];
                int n = 0;
                foreach (var x in v.EnumerateArray())
                {
                    if (x.ValueKind == JsonValueKind.Number && x.TryGetInt32(out var e)) a[n] = e;
                    else patched = true;
                    n++;
                }
                value = a;
                return true;
            default:
                return false;
        }
    }
}
