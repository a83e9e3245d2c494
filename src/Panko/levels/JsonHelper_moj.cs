using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Panko.Platform;

namespace Panko.levels;

/// <summary>
/// The level document: one object whose only key "Items" holds the records. Written pretty with four spaces
/// per level and line feeds, numbers in their shortest form that reads back the same, the same bytes on any
/// machine whatever its language settings. Read strictly: a document either gives every record whole or is
/// refused with a reason, never half.
/// </summary>
public static class JsonHelper_moj
{
    /// <summary>The document's shape.</summary>
    public sealed class Wrapper
    {
        public vars[] Items;
    }

    const string kluc_items = "Items";

    /// <summary>The record's fields in declaration order: the order of the keys in a file.</summary>
    internal static readonly FieldInfo[] polia = typeof(vars)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    static readonly Dictionary<string, FieldInfo> pole_podla_mena = polia.ToDictionary(f => f.Name, StringComparer.Ordinal);
    static readonly vars predvolene = new();

    static readonly JsonWriterOptions pekne = new()
    {
        Indented = true,
        IndentSize = 4,
        IndentCharacter = ' ',
        NewLine = "\n",
        // signs and descriptions in any language stay readable; quotes, backslashes and controls are still escaped
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    static readonly JsonWriterOptions kompaktne = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The document of <paramref name="items"/>, unpruned. A missing record is left out and a number that is
    /// not finite is written as its field's default, each with an error line: JSON has no NaN, and a file the
    /// reader would refuse must never be written.
    /// </summary>
    public static string ToJson(vars[] items, bool pretty)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, pretty ? pekne : kompaktne))
        {
            w.WriteStartObject();
            w.WriteStartArray(kluc_items);
            foreach (var r in items ?? Array.Empty<vars>())
            {
                if (r == null)
                {
                    Log.Error("CHYBA - prazdny zaznam v leveli, neukladam ho");
                    continue;
                }
                zapis_zaznam(w, r);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.GetBuffer(), 0, (int)ms.Length);
    }

    static void zapis_zaznam(Utf8JsonWriter w, vars r)
    {
        w.WriteStartObject();
        foreach (var f in polia)
        {
            switch (f.GetValue(r))
            {
                case string s: w.WriteString(f.Name, s); break;
                case null: w.WriteString(f.Name, ""); break;
                case int i: w.WriteNumber(f.Name, i); break;
                case bool b: w.WriteBoolean(f.Name, b); break;
                case float x when float.IsFinite(x): w.WriteNumber(f.Name, x); break;
                case float x:
                    var nahrada = (float)f.GetValue(predvolene)!;
                    Log.Error($"CHYBA - {f.Name} objektu {r.name} (id {r.id}) je {x.ToString(System.Globalization.CultureInfo.InvariantCulture)}, ukladam {nahrada.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                    w.WriteNumber(f.Name, nahrada);
                    break;
            }
        }
        w.WriteEndObject();
    }

    /// <summary>The records of a document; keys a record leaves out keep their defaults, unknown keys are ignored.</summary>
    /// <exception cref="FormatException">The text is not a level document; the message says why.</exception>
    public static vars[] FromJson(string json) =>
        TryFromJson(json, out var items, out var chyba) ? items : throw new FormatException(chyba);

    /// <summary>
    /// As <see cref="FromJson"/>, without throwing: false with a reason for text that is not JSON, a document
    /// without an "Items" array, an item that is not an object, or a known key holding the wrong kind of value
    /// or a number out of its field's range.
    /// </summary>
    public static bool TryFromJson(string json, out vars[] items, out string chyba)
    {
        items = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            chyba = "the file is empty";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                chyba = "the file does not hold a JSON object";
                return false;
            }
            if (!root.TryGetProperty(kluc_items, out var pole) || pole.ValueKind != JsonValueKind.Array)
            {
                chyba = "the file has no \"Items\" array";
                return false;
            }
            var vysledok = new vars[pole.GetArrayLength()];
            int n = 0;
            foreach (var prvok in pole.EnumerateArray())
            {
                if (!citaj_zaznam(prvok, n + 1, out vysledok[n], out chyba)) return false;
                n++;
            }
            items = vysledok;
            chyba = null;
            return true;
        }
        catch (JsonException e)
        {
            chyba = "the file is not valid JSON: " + e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // a string escape that is no text, such as half of a surrogate pair
            chyba = "the file holds a broken string: " + e.Message;
            return false;
        }
    }

    static bool citaj_zaznam(JsonElement prvok, int poradie, out vars r, out string chyba)
    {
        r = null;
        if (prvok.ValueKind != JsonValueKind.Object)
        {
            chyba = $"item {poradie} is not an object";
            return false;
        }
        var novy = new vars();
        foreach (var p in prvok.EnumerateObject())
        {
            if (!pole_podla_mena.TryGetValue(p.Name, out var f)) continue;
            if (!citaj_hodnotu(p.Value, f.FieldType, out var hodnota, out var ocakavane))
            {
                chyba = $"item {poradie}: \"{p.Name}\" is not {ocakavane}";
                return false;
            }
            f.SetValue(novy, hodnota);
        }
        r = novy;
        chyba = null;
        return true;
    }

    static bool citaj_hodnotu(JsonElement v, Type typ, out object hodnota, out string ocakavane)
    {
        hodnota = null;
        if (typ == typeof(string))
        {
            ocakavane = "a string";
            if (v.ValueKind != JsonValueKind.String) return false;
            hodnota = v.GetString();
            return true;
        }
        if (typ == typeof(bool))
        {
            ocakavane = "true or false";
            if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            hodnota = v.GetBoolean();
            return true;
        }
        if (typ == typeof(int))
        {
            ocakavane = "a whole number from -2147483648 to 2147483647";
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return false;
            hodnota = i;
            return true;
        }
        ocakavane = "a finite number";
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var x) || !float.IsFinite(x)) return false;
        hodnota = x;
        return true;
    }
}
