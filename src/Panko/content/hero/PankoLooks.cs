/*
 * Paints the sprites of the playable characters in code, each from one row of a table and all to
 * the same part sizes, so that any look fits the one jointed body. Sprite and Eyes turn a 1-based
 * type into a Look through Of, paint it on a HeroCanvas and keep the result in a shared cache
 * under a lock; Pupil does the same for one sprite that suits several looks. Apply paints nothing:
 * it swaps in sprites already stored on the body and switches on the matching eyes. Later shapes
 * cover earlier ones, so the order of calls in each drawing method matters.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.content.hero;

/// <summary>The twelve hero looks: one recipe each (skin, hair or hat, clothes, shoes), drawn onto the shared body.</summary>
public static class PankoLooks
{
    /// <summary>
    /// Must equal the length of Looks. Of clamps to it before indexing, so a larger value would run
    /// past the table and a smaller one would leave the last looks out of reach. PankoTemplate also
    /// loops up to it when it stores sprites and eyes.
    /// </summary>
    public const int Count = 12;

    /// <summary>
    /// Head paints hair in two passes. Long, Bun and Curly have a piece behind the head and share
    /// one fringe in front; Short, Mohawk and White have the front pass alone, and Bald matches
    /// neither switch.
    /// </summary>
    public enum Hair { Short, Bald, Long, Bun, Mohawk, Curly, White }
    public enum Hat { None, Cap, Beanie, Cowboy, Headband, Helmet }
    /// <summary>
    /// Plain, Lashes and Glasses leave the pupil out of the eye sprite and get the turning one from
    /// Pupil; Shades and Sleepy are complete as painted. A new kind needs HasPupil and the switch
    /// in Eyes to agree.
    /// </summary>
    public enum EyeKind { Plain, Lashes, Glasses, Shades, Sleepy }

    /// <summary>One look: what the character wears.</summary>
    public sealed record Look(string Name, string Skin, Hair Hair, string HairColor, Hat Hat, string HatColor,
        string Shirt, bool LongSleeves, string Pants, bool Shorts, string Shoes, EyeKind Eyes,
        bool Beard = false, string Skirt = null, string Detail = null, bool Female = false);

    /// <summary>
    /// The row order is the hero type, so inserting a row renumbers those after it. Where Skirt is
    /// set, Pants and Shorts don't show: the torso and thigh take the skirt instead and the shin is
    /// bare either way. Torso compares Name with "boss" and "cowboy", so renaming those rows
    /// changes what their Detail colour draws.
    /// </summary>
    public static readonly Look[] Looks =
    {
        new("panko", "#f2c9a0", Hair.Short, "#6b3e1f", Hat.None, null, "#d9443a", false, "#3b5fa8", false, "#f4f4f4", EyeKind.Plain),
        new("cap", "#8d5a3b", Hair.Short, "#1e1a18", Hat.Cap, "#2f6fd0", "#4caf50", false, "#c9b27c", true, "#e0e0e0", EyeKind.Plain),
        new("hipster", "#f0c29a", Hair.Short, "#3d2a1c", Hat.Beanie, "#e8782a", "#8a4b2d", true, "#262a33", false, "#5a3b26", EyeKind.Glasses, Beard: true),
        new("anna", "#f7d2b4", Hair.Long, "#f0c84a", Hat.None, null, "#e86aa6", false, "#f7d2b4", true, "#d23b3b", EyeKind.Lashes, Skirt: "#e86aa6", Female: true),
        new("cowboy", "#e2b088", Hair.Short, "#7a4a22", Hat.Cowboy, "#8b5a2b", "#5d86c4", true, "#6e4b2a", false, "#4a2e18", EyeKind.Plain, Detail: "#c23b2f"),
        new("mei", "#f3d0a6", Hair.Bun, "#1b1414", Hat.None, null, "#8e4fc9", true, "#f1f1f1", false, "#2b2b2b", EyeKind.Lashes, Female: true),
        new("sprinter", "#6e4430", Hair.Short, "#120e0c", Hat.Headband, "#e53935", "#ffd33d", false, "#1d1d1d", true, "#ff7043", EyeKind.Plain),
        new("boss", "#eec6a2", Hair.Bald, "#000000", Hat.None, null, "#5b6270", true, "#4a505c", false, "#1b1b1b", EyeKind.Glasses, Detail: "#b3262e"),
        new("punk", "#f0cfc0", Hair.Mohawk, "#3fd14a", Hat.None, null, "#2a2a2e", true, "#c62828", false, "#1a1a1a", EyeKind.Shades),
        new("rosa", "#e9b48f", Hair.Curly, "#c8461e", Hat.None, null, "#1fa79a", false, "#5375b8", true, "#f3e3c3", EyeKind.Lashes, Skirt: "#5375b8", Female: true),
        new("grandpa", "#efc9aa", Hair.White, "#ecebe6", Hat.None, null, "#8a6a44", true, "#7d7f86", false, "#4b3a2a", EyeKind.Sleepy, Beard: true),
        new("builder", "#d69d72", Hair.Short, "#4a2c16", Hat.Helmet, "#ffc21a", "#ff8a1f", false, "#34508e", false, "#6b4a2a", EyeKind.Plain, Detail: "#e8f04a"),
    };

    /// <summary>
    /// Body parts, eyes ("oko") and the pupil ("zrenicka", type 0) share this dictionary, so no
    /// body part may take those two names. Access goes through a lock, because a Dictionary can't
    /// be read while another thread writes to it.
    /// </summary>
    static readonly Dictionary<(string, int), Sprite> cache = new();
    static Sprite blood;

    static Color C(string hex) => Color.FromHex(hex);
    /// <summary>
    /// Scales red, green and blue and keeps alpha. A k below 1 darkens and one above 1 lightens, as
    /// on the beanie's bobble at 1.1.
    /// </summary>
    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Clamps instead of throwing: type 0 gives the first look and type 99 the last.
    /// </summary>
    public static Look Of(int type) => Looks[Math.Clamp(type, 1, Count) - 1];

    /// <summary>The sprite of a body part (or "neck") for hero type 1..12, built once.</summary>
    public static Sprite Sprite(string part, int type)
    {
        // Drawing happens inside the lock, so two threads asking for the same sprite can't both
        // build it. The key holds the type as passed, not as clamped: 12 and 13 get separate
        // entries with the same picture.
        lock (cache)
        {
            if (cache.TryGetValue((part, type), out var s)) return s;
            return cache[(part, type)] = Draw(part, Of(type)).ToSprite($"{part}_{type:00}");
        }
    }

    /// <summary>
    /// Built on first access and kept in its own field, since it depends on neither a part name nor
    /// a hero type.
    /// </summary>
    public static Sprite Blood => blood ??= new HeroCanvas(-0.12f, -0.12f, 0.12f, 0.12f)
        .Circle(V(0, 0), 0.08f, C("#a3121a"), false).Circle(V(0.06f, -0.05f), 0.04f, C("#c4161f"), false).ToSprite("krv");

    static HeroCanvas Draw(string part, Look l)
    {
        var skin = C(l.Skin);
        var shirt = C(l.Shirt);
        var pants = C(l.Pants);
        // A name without the back prefix counts as front and keeps k at 1; the torso, head and
        // neck cases don't use k.
        string side = part.StartsWith("back", StringComparison.Ordinal) ? "back" : "front";
        // limbs behind the body are a touch darker, which reads as depth
        float k = side == "back" ? 0.82f : 1f;
        // With the prefix stripped, front and back limbs share a case, so they have the same
        // outline and differ only by k.
        switch (part.Replace("front_", "").Replace("back_", ""))
        {
            case "torso": return Torso(l, shirt, pants, skin);
            case "head": return Head(l, skin);
            case "neck": return new HeroCanvas(-0.12f, -0.14f, 0.12f, 0.16f).Capsule(V(0, -0.06f), V(0, 0.06f), 0.085f, Shade(skin, 0.92f));
            case "arm_upper":
                // The round ends reach past the joints: the capsule ends at -0.24 - 0.088 = -0.328
                // while the elbow sits at -0.28 from the part's centre, so a bent arm still
                // overlaps its neighbour. The second capsule is the short sleeve, slightly wider
                // so that it covers the arm.
                return new HeroCanvas(-0.14f, -0.36f, 0.14f, 0.36f)
                    .Capsule(V(0, 0.24f), V(0, -0.24f), 0.088f, Shade(l.LongSleeves ? shirt : skin, k))
                    .Capsule(V(0, 0.24f), V(0, 0.02f), 0.098f, Shade(shirt, k));
            case "arm_lower":
                return new HeroCanvas(-0.13f, -0.34f, 0.13f, 0.34f)
                    .Capsule(V(0, 0.24f), V(0, -0.24f), 0.074f, Shade(l.LongSleeves ? shirt : skin, k));
            case "hand":
                return new HeroCanvas(-0.14f, -0.16f, 0.14f, 0.16f)
                    .Capsule(V(0, 0.07f), V(0, -0.04f), 0.078f, Shade(skin, k))
                    .Capsule(V(0.05f, 0.04f), V(0.085f, -0.02f), 0.03f, Shade(skin, k));
            case "leg_upper":
            {
                var c = new HeroCanvas(-0.17f, -0.46f, 0.17f, 0.46f);
                // Tested before Shorts because looks with a skirt have Shorts set too. Each thigh
                // carries its own panel of the skirt, so the cloth swings with the legs.
                if (l.Skirt != null)
                    return c.Capsule(V(0, 0.34f), V(0, -0.36f), 0.105f, Shade(skin, k))
                        .Polygon(Shade(C(l.Skirt), k), true, V(-0.15f, 0.44f), V(0.15f, 0.44f), V(0.16f, -0.02f), V(-0.16f, -0.02f));
                // The bare leg goes first and the wider shorts over it, ending at -0.02 - 0.13 =
                // -0.15, a little below the middle of the thigh.
                if (l.Shorts)
                    return c.Capsule(V(0, 0.34f), V(0, -0.36f), 0.11f, Shade(skin, k))
                        .Capsule(V(0, 0.36f), V(0, -0.02f), 0.13f, Shade(pants, k));
                return c.Capsule(V(0, 0.36f), V(0, -0.36f), 0.125f, Shade(pants, k));
            }
            case "leg_lower":
            {
                bool bare = l.Shorts || l.Skirt != null;
                var c = new HeroCanvas(-0.15f, -0.45f, 0.15f, 0.45f)
                    .Capsule(V(0, 0.36f), V(0, -0.36f), bare ? 0.092f : 0.105f, Shade(bare ? skin : pants, k));
                // The result is dropped here, which works because the drawing calls change the
                // canvas itself and return it only for chaining.
                if (bare) c.Capsule(V(0, -0.26f), V(0, -0.36f), 0.097f, Shade(C("#f7f7f7"), k));   // socks
                return c;
            }
            case "foot_r":
            {
                var shoe = Shade(C(l.Shoes), k);
                // The canvas reaches farther to +x, where the toes point: the shoe runs from
                // -0.175 at the heel to 0.255 at the tip.
                return new HeroCanvas(-0.3f, -0.13f, 0.34f, 0.15f)
                    .Capsule(V(-0.1f, 0.02f), V(0.18f, -0.01f), 0.075f, shoe)
                    .Box(V(0.03f, -0.06f), V(0.5f, 0.05f), 0.02f, Shade(shoe, 0.7f));
            }
        }
        // An unknown part name gives a small white dot rather than an exception.
        return new HeroCanvas(-0.1f, -0.1f, 0.1f, 0.1f).Circle(V(0, 0), 0.05f, Color.White);
    }

    static HeroCanvas Torso(Look l, Color shirt, Color pants, Color skin)
    {
        var c = new HeroCanvas(-0.36f, -0.72f, 0.36f, 0.72f);
        // The hips are painted first and the shirt over their top edge. The box spans y -0.63 to
        // -0.37 and the plain shirt ends at -0.49, so the strip below that stays visible.
        c.Box(V(0, -0.5f), V(0.52f, 0.26f), 0.1f, l.Skirt != null ? C(l.Skirt) : pants);
        if (l.Female)
            c.Polygon(shirt, true, V(-0.25f, 0.6f), V(0.22f, 0.6f), V(0.25f, 0.2f), V(0.2f, -0.05f), V(0.28f, -0.45f), V(-0.28f, -0.45f), V(-0.22f, -0.05f), V(-0.27f, 0.2f));
        else
            c.Box(V(0, 0.06f), V(0.54f, 1.1f), 0.14f, shirt);
        // A skirt in the same colour as the shirt is taken for a dress and gets a flared lower
        // half. The strings are compared, so both colours must be spelled alike, as in the "anna"
        // row.
        if (l.Skirt != null && l.Skirt == l.Shirt)
            c.Polygon(shirt, true, V(-0.27f, -0.2f), V(0.27f, -0.2f), V(0.33f, -0.66f), V(-0.33f, -0.66f));
        // The belt spans y -0.45 to -0.39 and comes after the clothes, so it lies over the shirt
        // near its hem.
        c.Box(V(0, -0.42f), V(0.54f, 0.06f), 0.02f, Shade(l.Skirt != null ? C(l.Skirt) : pants, 0.7f), false);
        if (l.Detail != null)
        {
            var d = C(l.Detail);
            // Detail means something different for each look: a tie over a white shirt front for
            // "boss", a neckerchief for "cowboy", and two stripes across the chest for any other
            // name.
            if (l.Name == "boss")
                c.Polygon(C("#f4f4f4"), false, V(0.1f, 0.6f), V(0.27f, 0.6f), V(0.25f, 0.3f))
                 .Polygon(d, true, V(0.2f, 0.56f), V(0.25f, 0.56f), V(0.27f, 0.05f), V(0.22f, 0.0f), V(0.18f, 0.06f));
            else if (l.Name == "cowboy")
                c.Polygon(d, true, V(0.05f, 0.62f), V(0.29f, 0.62f), V(0.22f, 0.42f));
            else
                c.Box(V(0, 0.18f), V(0.54f, 0.08f), 0, d, false).Box(V(0, -0.12f), V(0.54f, 0.08f), 0, d, false);
        }
        // a hint of the collar
        c.Capsule(V(0.02f, 0.6f), V(0.2f, 0.6f), 0.03f, Shade(skin, 0.9f), false);
        return c;
    }

    static HeroCanvas Head(Look l, Color skin)
    {
        // Sized for the largest hair and hats: the cowboy brim and cap peak reach x 0.6, the
        // mohawk y 0.66. Anything bigger needs a larger canvas.
        var c = new HeroCanvas(-0.62f, -0.56f, 0.62f, 0.72f);
        var hair = C(l.HairColor);
        // hair that falls behind the head goes first
        switch (l.Hair)
        {
            case Hair.Long: c.Polygon(hair, true, V(-0.38f, 0.2f), V(0.1f, 0.34f), V(0.02f, -0.48f), V(-0.44f, -0.5f)); break;
            case Hair.Bun: c.Circle(V(-0.3f, 0.32f), 0.16f, hair); break;
            case Hair.Curly:
                // Seven curls run down the back of the head, from y 0.28 to 0.28 - 6 * 0.11 =
                // -0.38. The step of 0.11 is less than the radius of 0.14, so they overlap into
                // one mass, and the sine shifts each sideways by up to 0.08 to roughen the edge.
                for (int i = 0; i < 7; i++) c.Circle(V(-0.34f + 0.08f * MathF.Sin(i), 0.28f - i * 0.11f), 0.14f, hair);
                break;
        }
        c.Circle(V(-0.06f, -0.03f), 0.09f, Shade(skin, 0.92f));                 // ear
        c.Circle(V(0, 0), 0.37f, skin);
        c.Ellipse(V(0.36f, -0.04f), V(0.075f, 0.065f), Shade(skin, 0.93f));     // nose
        // Goes over the skin but before the mouth, which would otherwise be hidden.
        if (l.Beard)
            c.Polygon(hair, true, V(0.02f, -0.02f), V(0.34f, -0.12f), V(0.3f, -0.32f), V(0.1f, -0.42f), V(-0.08f, -0.3f), V(-0.12f, -0.1f));
        // mouth
        c.Capsule(V(0.2f, -0.2f), V(0.28f, -0.17f), 0.018f, l.Female ? C("#c2185b") : Shade(skin, 0.55f), false);
        switch (l.Hair)
        {
            case Hair.Short: c.Polygon(hair, true, V(-0.36f, 0.1f), V(-0.3f, 0.3f), V(-0.05f, 0.42f), V(0.24f, 0.34f), V(0.34f, 0.18f), V(0.1f, 0.22f), V(-0.12f, 0.1f), V(-0.2f, -0.04f)); break;
            case Hair.Long:
            case Hair.Bun:
            case Hair.Curly:
                c.Polygon(hair, true, V(-0.39f, 0.0f), V(-0.3f, 0.3f), V(-0.02f, 0.43f), V(0.26f, 0.34f), V(0.37f, 0.12f), V(0.16f, 0.2f), V(-0.14f, 0.12f), V(-0.24f, -0.1f));
                break;
            case Hair.Mohawk:
                c.Polygon(hair, true, V(-0.3f, 0.2f), V(-0.34f, 0.56f), V(-0.16f, 0.4f), V(-0.1f, 0.66f), V(0.04f, 0.42f), V(0.14f, 0.62f), V(0.2f, 0.34f), V(0.08f, 0.34f), V(-0.2f, 0.26f));
                break;
            // Paints only a patch at the back and a brow tuft, which leaves the crown bare.
            case Hair.White:
                c.Polygon(hair, true, V(-0.37f, 0.14f), V(-0.34f, -0.08f), V(-0.18f, -0.02f), V(-0.2f, 0.2f));
                c.Polygon(hair, true, V(0.14f, 0.25f), V(0.24f, 0.3f), V(0.3f, 0.22f), V(0.2f, 0.18f));  // eyebrow tuft
                break;
        }
        var hat = l.HatColor != null ? C(l.HatColor) : Color.White;
        // Hats come last so that they cover the hair. The white fallback colour goes with
        // Hat.None, for which no case runs.
        switch (l.Hat)
        {
            case Hat.Cap:
                c.Polygon(hat, true, V(-0.36f, 0.12f), V(-0.28f, 0.34f), V(0.0f, 0.43f), V(0.3f, 0.3f), V(0.34f, 0.16f));
                c.Polygon(Shade(hat, 0.8f), true, V(0.2f, 0.2f), V(0.6f, 0.15f), V(0.58f, 0.1f), V(0.24f, 0.12f));
                break;
            case Hat.Beanie:
                c.Polygon(hat, true, V(-0.38f, 0.12f), V(-0.26f, 0.42f), V(0.02f, 0.52f), V(0.28f, 0.4f), V(0.36f, 0.16f));
                c.Box(V(-0.01f, 0.14f), V(0.76f, 0.1f), 0.04f, Shade(hat, 0.8f));
                c.Circle(V(-0.02f, 0.56f), 0.07f, Shade(hat, 1.1f));
                break;
            case Hat.Cowboy:
                c.Ellipse(V(0, 0.24f), V(0.6f, 0.08f), hat);
                c.Polygon(hat, true, V(-0.27f, 0.26f), V(-0.24f, 0.56f), V(-0.05f, 0.5f), V(0.08f, 0.58f), V(0.25f, 0.54f), V(0.27f, 0.26f));
                c.Box(V(0, 0.32f), V(0.52f, 0.06f), 0, C("#3a2412"), false);
                break;
            case Hat.Headband:
                c.Box(V(0, 0.2f), V(0.78f, 0.1f), 0.03f, hat);
                c.Capsule(V(-0.38f, 0.18f), V(-0.52f, 0.05f), 0.035f, hat);
                break;
            case Hat.Helmet:
                c.Polygon(hat, true, V(-0.4f, 0.1f), V(-0.32f, 0.38f), V(0.0f, 0.5f), V(0.32f, 0.38f), V(0.4f, 0.1f));
                c.Box(V(0.02f, 0.11f), V(0.9f, 0.07f), 0.03f, Shade(hat, 0.85f));
                c.Box(V(0, 0.38f), V(0.08f, 0.22f), 0.03f, Shade(hat, 1.1f), false);
                break;
        }
        return c;
    }

    /// <summary>Dresses one hero in look <paramref name="type"/> (the menu's choice applies to every hero instead).</summary>
    public static void Apply(GameObject panko, int type)
    {
        // Expects a type from 1 to Count, stored at obr[type - 1]. A type above the list's length
        // leaves the sprite as it is, and an object without a renderer is skipped.
        foreach (var ts in panko.GetComponentsInChildren<Panko.hero.typ_skript>(true))
            if (ts.GetComponent<SpriteRenderer>() is { } sr && type <= ts.obr.Count) sr.Sprite = ts.obr[type - 1];
        // The search must reach inactive objects as well, since the eyes not worn are switched
        // off. Type 3 leaves on only the object whose name ends in "03", so the two-digit format
        // must match the names PankoTemplate gives. A pupil is a child of its eye and goes on and
        // off with it.
        foreach (var sr in panko.GetComponentsInChildren<SpriteRenderer>(true))
            if (sr.GameObject.Name.StartsWith(Cesty.hrdina.head_oko, StringComparison.Ordinal))
                sr.GameObject.SetActive(sr.GameObject.Name == Cesty.hrdina.head_oko + type.ToString("00"));
    }

    /// <summary>Whether the look's eyes carry a separate, turning pupil (closed and hidden eyes draw their own).</summary>
    public static bool HasPupil(int type) => Of(type).Eyes is EyeKind.Plain or EyeKind.Lashes or EyeKind.Glasses;

    /// <summary>Where the pupil's pivot sits on the eye, and how far out from it the pupil is drawn.</summary>
    public static readonly Vector2 PupilPivot = new(0.04f, 0);
    /// <summary>
    /// With its radius of 0.038 the pupil reaches 0.068 from the pivot, about the 0.065 half-width
    /// of the white, so it looks to the edge of the eye as the pivot turns.
    /// </summary>
    public const float PupilOffset = 0.03f;

    /// <summary>The pupil with its glint, centred on its own origin.</summary>
    public static Sprite Pupil()
    {
        lock (cache)
        {
            // Type 0 stands for no particular look, as the one pupil serves them all.
            if (cache.TryGetValue(("zrenicka", 0), out var s)) return s;
            var c = new HeroCanvas(-0.05f, -0.05f, 0.05f, 0.05f);
            c.Circle(V(0, 0), 0.038f, HeroCanvas.Ink, false);
            c.Circle(V(0.01f, 0.02f), 0.012f, Color.White, false);
            return cache[("zrenicka", 0)] = c.ToSprite("zrenicka");
        }
    }

    /// <summary>The eyes for a hero type: drawn on the head's "head_oko" child.</summary>
    public static Sprite Eyes(int type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(("oko", type), out var s)) return s;
            var l = Of(type);
            var c = new HeroCanvas(-0.2f, -0.16f, 0.22f, 0.18f);
            var white = Color.White;
            var ink = HeroCanvas.Ink;
            switch (l.Eyes)
            {
                case EyeKind.Shades:
                    c.Polygon(C("#111111"), true, V(-0.14f, 0.07f), V(0.2f, 0.07f), V(0.17f, -0.06f), V(0.07f, -0.08f), V(0.02f, -0.02f), V(-0.12f, -0.06f));
                    c.Capsule(V(0.1f, 0.04f), V(0.15f, 0.02f), 0.012f, C("#8fd3ff"), false);
                    break;
                case EyeKind.Sleepy:
                    c.Ellipse(V(0.04f, 0), V(0.06f, 0.07f), white);
                    // A skin-coloured patch over the upper half of the white, from y 0 up, makes
                    // the drooping lid. The pupil below is painted in because this kind has no
                    // turning one.
                    c.Polygon(C(l.Skin), false, V(-0.04f, 0.09f), V(0.12f, 0.09f), V(0.12f, 0.0f), V(-0.04f, 0.0f));
                    c.Capsule(V(-0.03f, 0.0f), V(0.11f, 0.0f), 0.012f, ink, false);
                    c.Circle(V(0.06f, -0.03f), 0.028f, ink, false);
                    c.Capsule(V(-0.07f, 0), V(-0.2f, 0.02f), 0.012f, ink, false);
                    break;
                default:
                    // The white is centred on PupilPivot; move both together or the pupil will
                    // circle off centre.
                    c.Ellipse(V(0.04f, 0), V(0.065f, 0.085f), white);   // the pupil is its own sprite, see Pupil
                    // brow
                    c.Capsule(V(-0.01f, 0.125f), V(0.1f, 0.135f), 0.016f, C(l.HairColor == "#ecebe6" ? "#bdbdbd" : l.HairColor), false);
                    if (l.Eyes == EyeKind.Lashes)
                    {
                        c.Capsule(V(0.08f, 0.07f), V(0.13f, 0.11f), 0.01f, ink, false);
                        c.Capsule(V(0.1f, 0.05f), V(0.15f, 0.08f), 0.01f, ink, false);
                    }
                    if (l.Eyes == EyeKind.Glasses)
                    {
                        c.Ring(V(0.05f, 0), 0.1f, 0.018f, ink);
                        c.Capsule(V(-0.05f, 0.02f), V(-0.2f, 0.04f), 0.012f, ink, false);
                    }
                    break;
            }
            return cache[("oko", type)] = c.ToSprite($"oko_{type:00}");
        }
    }
}
