/*
 * Decides whether a parsed level can be built, stopping at the first problem and returning it as
 * text. Problem walks the records in order and passes each setting to SettingProblem, which finds
 * the component on the kind's template and tries the value out. LevelDocument.Parse runs this
 * last, so LevelScene can read the hero's position without a null check.
 */
using Panko.Platform;

namespace Panko.levels;

/// <summary>What a level must be before anything of it is built: known kinds, one hero, finite numbers, settings that exist.</summary>
public static class LevelValidation
{
    /// <summary>
    /// Holds the public float fields, so one added to vars is checked with no change here.
    /// </summary>
    static readonly System.Reflection.FieldInfo[] floats = typeof(vars).GetFields().Where(f => f.FieldType == typeof(float)).ToArray();

    public static bool Check(LevelDocument doc, out string error)
    {
        error = Problem(doc);
        return error == null;
    }

    static string Problem(LevelDocument doc)
    {
        int heroes = 0;
        for (int i = 0; i < doc.Items.Length; i++)
        {
            var r = doc.Items[i];
            if (r == null) return $"record {i + 1} is empty";
            if (!Catalogue.Contains(r.name)) return $"record {i + 1}: no kind of object is called '{r.name}'";
            if (r.name.Contains("hero", StringComparison.Ordinal)) heroes++;
            foreach (var f in floats)
                if (!float.IsFinite((float)f.GetValue(r)!)) return $"record {i + 1} ({r.name}): {f.Name} is not a finite number";
            // Settings starts out empty and may be shorter than Items; a null entry means no
            // settings.
            if (i < doc.Settings.Length && doc.Settings[i] is { } settings)
                foreach (var (key, value) in settings)
                    if (SettingProblem(r.name, key, value) is { } p) return $"record {i + 1} ({r.name}): {p}";
        }
        // Tested after the loop, so a faulty record is reported before a missing or second hero.
        if (heroes != 1) return $"a level needs exactly one hero, this one has {heroes}";
        return null;
    }

    /// <summary>"component.field": the component must be on the kind's template and the value must fit the field.</summary>
    static string SettingProblem(string kind, string key, object value)
    {
        // Splits at the last dot: "a.b.c" gives "a.b" and "c", while "a", ".a" and "a." are
        // refused.
        int dot = key.LastIndexOf('.');
        if (dot <= 0 || dot == key.Length - 1) return $"setting '{key}' is not component.field";
        var type = Component(kind, key[..dot]);
        if (type == null) return $"setting '{key}': the {kind} has no component {key[..dot]}";
        // Setting the value on a new instance leaves the template's own component unchanged.
        var probe = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        return ComponentSettings.TrySet(probe, key[(dot + 1)..], value, out var e) ? null : e;
    }

    internal static Type Component(string kind, string typeName) =>
        Catalogue.Template(kind)?.GetComponentsInChildren<Component>(true).Select(c => c.GetType()).FirstOrDefault(t => t.Name == typeName);
}
