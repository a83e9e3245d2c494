using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Complex = nkast.Aether.Physics2D.Common.Complex;

namespace Panko.Platform;

/// <summary>Finds what a collider stands on, and how far its shapes are from it, for bodies that follow their
/// shapes' moves (see <see cref="Collider.OffsetChanged"/>).</summary>
internal static class ContactSupport
{
    /// <summary>The touching contact of <paramref name="self"/> that best holds it up against gravity
    /// <paramref name="g"/>: its normal (pointing at the collider) and its gap now (negative inside the skin).
    /// False when none slopes less than 60 degrees.</summary>
    internal static bool Find(Body body, Collider self, AVec g, out AVec normal, out float gap)
    {
        normal = default;
        gap = 0;
        float gl = g.Length();
        if (gl < 1e-6f) return false;
        var up = g * (-1f / gl);
        float best = 0.5f;
        bool found = false;
        for (var e = body.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
            bool mineA = c.FixtureA.Tag == self, mineB = c.FixtureB.Tag == self;
            if (mineA == mineB) continue;
            c.GetWorldManifold(out AVec n, out _);
            // the solver's normal points from fixture A to fixture B
            if (mineA) n = -n;
            float d = Dot(n, up);
            if (d <= best) continue;
            best = d;
            normal = n;
            gap = Separation(c);
            found = true;
        }
        return found;
    }

    /// <summary>The smallest gap between the contact's shapes at the bodies' current poses, as the solver measures
    /// it from the contact's features (skins included, so it is negative while touching).</summary>
    static float Separation(nkast.Aether.Physics2D.Dynamics.Contacts.Contact c)
    {
        ref readonly var m = ref c.Manifold;
        if (m.PointCount == 0) return float.MaxValue;
        c.FixtureA.Body.GetTransform(out ATransform xfA);
        c.FixtureB.Body.GetTransform(out ATransform xfB);
        float radii = c.FixtureA.Shape.Radius + c.FixtureB.Shape.Radius;
        float min = float.MaxValue;
        for (int i = 0; i < m.PointCount; i++)
        {
            float s;
            switch (m.Type)
            {
                case ManifoldType.Circles:
                {
                    var a = ATransform.Multiply(m.LocalPoint, ref xfA);
                    var b = ATransform.Multiply(m.Points[0].LocalPoint, ref xfB);
                    s = (b - a).Length() - radii;
                    break;
                }
                case ManifoldType.FaceA:
                {
                    var n = Complex.Multiply(m.LocalNormal, ref xfA.q);
                    var plane = ATransform.Multiply(m.LocalPoint, ref xfA);
                    var clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfB);
                    s = Dot(clip - plane, n) - radii;
                    break;
                }
                default:
                {
                    var n = Complex.Multiply(m.LocalNormal, ref xfB.q);
                    var plane = ATransform.Multiply(m.LocalPoint, ref xfB);
                    var clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfA);
                    s = Dot(clip - plane, n) - radii;
                    break;
                }
            }
            min = MathF.Min(min, s);
        }
        return min;
    }

    internal static float Dot(AVec a, AVec b) => a.X * b.X + a.Y * b.Y;

    /// <summary>The mean of the shapes' centres in the body frame.</summary>
    internal static AVec ShapeCentre(List<Fixture> fixtures)
    {
        var sum = AVec.Zero;
        int n = fixtures.Count;
        for (int i = 0; i < n; i++)
        {
            switch (fixtures[i].Shape)
            {
                case CircleShape c: sum += c.Position; break;
                case PolygonShape p:
                {
                    var v = p.Vertices;
                    var m = AVec.Zero;
                    for (int k = 0; k < v.Count; k++) m += v[k];
                    sum += m / MathF.Max(1, v.Count);
                    break;
                }
            }
        }
        return n > 0 ? sum / n : sum;
    }
}
