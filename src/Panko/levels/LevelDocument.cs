using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Panko.levels;

/// <summary>
/// A campaign level or test ground: the records of a level file ("Items") plus a header and, per record, an
/// optional "settings" object (component field to value). A level file saved by the editor is a document
/// without the extras; the file reader ignores them, so a document also opens as a level file.
/// </summary>
public sealed class LevelDocument
{
    public const int CurrentVersion = 1;
    /// <summary>Documents are small; anything bigger is not one of ours.</summary>
    public const int MaxChars = 4 << 20;

    public int Version = CurrentVersion;
    /// <summary>Picture shown behind a level that is not a numbered campaign level (numbered ones follow the campaign table).</summary>
    public int Background = 1;
    public float BorderLeft = -999999f, BorderRight = 999999f;
    public float CameraSize = 6f;
    public Vector2 CameraOffset = new(0, 0.25f);
    public float FacingOffset = 0.4f;
    public List<ZoomZone> ZoomZones = new();
    public List<OffsetZone> OffsetZones = new();
    public vars[] Items = Array.Empty<vars>();
    /// <summary>Per record (same index as <see cref="Items"/>): "component.field" to value; null when none.</summary>
    public Dictionary<string, object>[] Settings = Array.Empty<Dictionary<string, object>>();

    /// <summary>A zoom zone: while the torso is inside facing right, the camera looks at the point.</summary>
    public record struct ZoomZone(Vector2 Center, Vector2 Size, Vector2 Point);
    /// <summary>An offset zone: the torso entering it blends the camera to a new size and offset.</summary>
    public record struct OffsetZone(Vector2 Center, Vector2 Size, float Zoom, Vector2 Offset);

    /// <summary>The record of the hero placeholder, or null.</summary>
    public vars Hero => Items.FirstOrDefault(r => r.name != null && r.name.Contains("hero", StringComparison.Ordinal));

    /// <summary>Reads a document; null with a message when the text is not a level this game can build.</summary>
    public static LevelDocument Parse(string text, out string error)
    {
        error = null;
        if (text == null) { error = "no text"; return null; }
        if (text.Length > MaxChars) { error = "too large to be a level"; return null; }
        try
        {
            var body = string.Join('\n', text.Split('\n').Where(l => !l.StartsWith("//", StringComparison.Ordinal)));
            if (JsonNode.Parse(body) is not JsonObject root) { error = "not a JSON object"; return null; }
            var doc = new LevelDocument
            {
                Version = Int(root, "version", CurrentVersion),
                Background = Int(root, "background", 1),
                BorderLeft = Float(root, "border_left", -999999f),
                BorderRight = Float(root, "border_right", 999999f),
                CameraSize = Float(root, "camera_size", 6f),
                CameraOffset = Vec(root, "camera_offset", new Vector2(0, 0.25f)),
                FacingOffset = Float(root, "facing_offset", 0.4f),
            };
            if (doc.Version > CurrentVersion) { error = $"made by a newer game (format {doc.Version})"; return null; }
            if (doc.CameraSize <= 0) { error = "camera_size must be above 0"; return null; }
            foreach (var z in Objects(root, "zoom_zones"))
                doc.ZoomZones.Add(new ZoomZone(Vec(z, "center", default), Vec(z, "size", Vector2.One), Vec(z, "point", default)));
            foreach (var z in Objects(root, "offset_zones"))
                doc.OffsetZones.Add(new OffsetZone(Vec(z, "center", default), Vec(z, "size", Vector2.One), Float(z, "zoom", 5f), Vec(z, "offset", default)));

            doc.Items = JsonHelper_moj.FromJson(body);
            if (root["Items"] is not JsonArray items || doc.Items.Length != items.Count) { error = "no \"Items\" array"; return null; }
            doc.Settings = new Dictionary<string, object>[items.Count];
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i]?["settings"] is not JsonObject s) continue;
                var map = new Dictionary<string, object>(StringComparer.Ordinal);
                foreach (var (key, value) in s) map[key] = Value(value, $"record {i + 1}, setting '{key}'");
                doc.Settings[i] = map;
            }
            if (!LevelValidation.Check(doc, out error)) return null;
            return doc;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    static IEnumerable<JsonObject> Objects(JsonObject root, string key) =>
        root[key] is JsonArray a ? a.Select(n => n as JsonObject ?? throw new FormatException($"'{key}' holds something that is not an object")) : Enumerable.Empty<JsonObject>();

    static int Int(JsonObject o, string key, int fallback) => o[key] is { } n ? n.GetValue<int>() : fallback;

    static float Float(JsonObject o, string key, float fallback)
    {
        if (o[key] is not { } n) return fallback;
        float f = n.GetValue<float>();
        return float.IsFinite(f) ? f : throw new FormatException($"'{key}' is not a finite number");
    }

    static Vector2 Vec(JsonObject o, string key, Vector2 fallback)
    {
        if (o[key] is not { } n) return fallback;
        if (n is not JsonArray a || a.Count != 2) throw new FormatException($"'{key}' wants [x, y]");
        var v = new Vector2(a[0]!.GetValue<float>(), a[1]!.GetValue<float>());
        return float.IsFinite(v.X) && float.IsFinite(v.Y) ? v : throw new FormatException($"'{key}' is not finite");
    }

    static object Value(JsonNode n, string where) => n switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => v.GetValue<double>(),
        JsonValue v when v.GetValueKind() is JsonValueKind.True or JsonValueKind.False => v.GetValue<bool>(),
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonArray a => a.Select(x => x is JsonValue xv && xv.GetValueKind() == JsonValueKind.Number ? xv.GetValue<double>() : throw new FormatException($"{where}: a list of numbers only")).ToArray(),
        _ => throw new FormatException($"{where}: a number, true/false, text or a list of numbers"),
    };
}
