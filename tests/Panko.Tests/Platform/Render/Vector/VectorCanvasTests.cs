/*
 * Tests VectorCanvas by drawing shapes whose result is known from geometry and then measuring it.
 * CoveredArea is compared with the exact area of a shape, while GetPixel probes places that must
 * be full, empty or of a certain colour. Each test draws on canvases of its own, so no state
 * passes between them. Pixel (x, y) is sampled about its centre at x + 0.5, y + 0.5, and y grows
 * downwards, which the expected numbers rely on.
 */
using System.Numerics;

namespace Panko.Tests.Platform.Render.Vector;

public class VectorCanvasTests
{
    static readonly Color Ink = Color.White;

    [Theory]
    [InlineData(3.0, 20.0, 20.0)]
    [InlineData(10.5, 32.3, 31.7)]
    [InlineData(47.0, 60.0, 60.0)]
    [InlineData(120.25, 128.4, 127.9)]
    public void Circle_coverage_matches_its_area(double radius, double cx, double cy)
    {
        // The canvas holds even the largest case, which spans about 8 to 249, so clipping takes
        // nothing off the area.
        var c = new VectorCanvas(256, 256);
        c.FillCircle(new Vector2((float)cx, (float)cy), (float)radius, Ink);
        double exact = Math.PI * radius * radius;
        Assert.InRange(c.CoveredArea(), exact * 0.99, exact * 1.01);
    }

    [Fact]
    public void Circle_is_opaque_inside_partial_on_its_edge_and_empty_outside()
    {
        var c = new VectorCanvas(100, 100);
        c.FillCircle(new Vector2(50, 50), 30.3f, Ink);
        Assert.Equal(1f, c.GetPixel(50, 50).A, 3);
        // This pixel's centre lies 22.5 below the circle's centre, well within the radius of 30.3;
        // row 83 below starts at 33, beyond it.
        Assert.Equal(1f, c.GetPixel(50, 72).A, 3);
        Assert.Equal(0f, c.GetPixel(50, 83).A);
        Assert.Equal(0f, c.GetPixel(5, 5).A);
        // the row through the centre crosses the edge 0.3 px into pixel 80, and then x = 19 from the left
        Assert.InRange(c.GetPixel(80, 50).A, 0.2f, 0.4f);
        Assert.InRange(c.GetPixel(19, 50).A, 0.2f, 0.4f);
        // a diagonal edge pixel is neither empty nor full
        int partial = 0;
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
            {
                float a = c.GetPixel(x, y).A;
                // Counts only clearly partial pixels. The circumference is about 188 pixels, so
                // the accepted count runs from 131 to 301.
                if (a > 0.05f && a < 0.95f) partial++;
            }
        // about one ring of pixels around the circumference
        Assert.InRange(partial, (int)(2 * Math.PI * 30 * 0.7), (int)(2 * Math.PI * 30 * 1.6));
    }

    [Fact]
    public void Concave_polygon_leaves_its_notch_empty()
    {
        // a "U": a 60x60 square with a 20 wide, 40 deep notch cut from the top
        var u = new Vector2[] { new(10, 10), new(30, 10), new(30, 50), new(50, 50), new(50, 10), new(70, 10), new(70, 70), new(10, 70) };
        var c = new VectorCanvas(80, 80);
        c.FillPolygon(u, Ink);
        Assert.Equal(0f, c.GetPixel(40, 30).A);
        Assert.Equal(0f, c.GetPixel(35, 12).A);
        Assert.Equal(1f, c.GetPixel(20, 30).A, 3);
        Assert.Equal(1f, c.GetPixel(60, 30).A, 3);
        Assert.Equal(1f, c.GetPixel(40, 60).A, 3);
        // The square has 3600 pixels and the notch takes 800, which leaves 2800.
        Assert.Equal(60 * 60 - 20 * 40, c.CoveredArea(), 1.0);
    }

    [Fact]
    public void Self_crossing_star_is_filled_with_the_non_zero_rule()
    {
        // a pentagram: even-odd would leave the centre pentagon hollow
        var star = new Vector2[5];
        // Each step turns by 144 degrees, so the outline skips a corner every time and winds twice
        // around the centre. A winding number of 2 is not zero, so the middle is filled.
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 4 * MathF.PI / 5;
            star[i] = new Vector2(50 + 40 * MathF.Cos(a), 50 + 40 * MathF.Sin(a));
        }
        var c = new VectorCanvas(100, 100);
        c.FillPolygon(star, Ink);
        Assert.Equal(1f, c.GetPixel(50, 52).A, 3);
    }

    [Fact]
    public void Reversed_inner_contour_cuts_a_hole()
    {
        var outer = new Vector2[] { new(10, 10), new(90, 10), new(90, 90), new(10, 90) };
        // Runs down first while the outer contour runs right first, so the directions are
        // opposite. Inside it the windings add up to 1 - 1 = 0, which is empty under the non-zero
        // rule.
        var inner = new Vector2[] { new(30, 30), new(30, 70), new(70, 70), new(70, 30) };
        var c = new VectorCanvas(100, 100);
        c.FillPolygons(new[] { outer, inner }, Ink);
        Assert.Equal(0f, c.GetPixel(50, 50).A);
        // 6400 - 1600 = 4800 pixels remain.
        Assert.Equal(80 * 80 - 40 * 40, c.CoveredArea(), 1.0);
    }

    [Theory]
    [InlineData(2.0, 0.0)]
    [InlineData(6.0, 0.0)]
    [InlineData(6.0, 0.6)]
    [InlineData(11.0, 1.1)]
    [InlineData(3.5, 2.3)]
    public void Stroke_covers_width_times_length_plus_round_caps(double width, double angle)
    {
        float len = 120, w = (float)width, a = (float)angle;
        var mid = new Vector2(100, 100);
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * len / 2;
        var c = new VectorCanvas(200, 200);
        c.StrokePolyline(new[] { mid - d, mid + d }, w, Ink);
        // The two half-disc caps make one disc of diameter w. For a width of 6 that is 720 + 28.3
        // = 748.3, whatever the angle.
        double expected = w * len + Math.PI * w * w / 4;
        Assert.InRange(c.CoveredArea(), expected * 0.98, expected * 1.02);
    }

    [Fact]
    public void Polyline_joins_overlap_without_double_blending()
    {
        // a half-transparent zig-zag: where pieces overlap, non-zero union keeps alpha at 0.5
        var pts = new Vector2[] { new(10, 90), new(50, 10), new(90, 90), new(130, 10) };
        var c = new VectorCanvas(140, 100);
        c.StrokePolyline(pts, 12, Color.White.WithAlpha(0.5f));
        // No pixel may exceed the stroke's own alpha. Blending the pieces one after another would
        // raise an overlap to 0.5 + 0.5 * 0.5 = 0.75.
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 140; x++)
                Assert.True(c.GetPixel(x, y).A <= 0.5001f);
        Assert.Equal(0.5f, c.GetPixel(50, 14).A, 3); // right at a sharp join
    }

    [Fact]
    public void Circle_stroke_is_a_ring()
    {
        var c = new VectorCanvas(120, 120);
        // The width is split evenly about the radius: 40 with a width of 6 covers the band from 37
        // to 43.
        c.StrokeCircle(new Vector2(60, 60), 40, 6, Ink);
        Assert.Equal(0f, c.GetPixel(60, 60).A);
        Assert.Equal(1f, c.GetPixel(100, 60).A, 3);
        double exact = Math.PI * (43 * 43 - 37 * 37);
        Assert.InRange(c.CoveredArea(), exact * 0.99, exact * 1.01);
    }

    [Fact]
    public void Linear_gradient_interpolates_between_its_ends_and_clamps_beyond()
    {
        var c = new VectorCanvas(120, 10);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        c.FillRect(0, 0, 120, 10, Brush.Linear(new Vector2(10, 0), red, new Vector2(110, 0), blue));
        // The centre at 2.5 lies before the gradient's start at 10, so the colour is exactly the
        // first one; 115.5 lies past the end at 110.
        Assert.Equal(red, c.GetPixel(2, 5));
        Assert.Equal(blue, c.GetPixel(115, 5));
        var mid = c.GetPixel(60, 5); // pixel centre 60.5: t = 0.505
        Assert.Equal(0.495f, mid.R, 2);
        Assert.Equal(0.505f, mid.B, 2);
        // The pixel centre is 35.5, so t = 25.5 / 100 = 0.255 and red is 1 - 0.255 = 0.745.
        var quarter = c.GetPixel(35, 5);
        Assert.Equal(0.745f, quarter.R, 2);
    }

    [Fact]
    public void Gradient_to_transparent_keeps_its_colour()
    {
        var c = new VectorCanvas(10, 100);
        c.FillRect(0, 0, 10, 100, Brush.Vertical(0, new Color(1, 0.5f, 0), 100, new Color(1, 0.5f, 0, 0)));
        // t is 50.5 / 100, so alpha falls to 0.495. Both ends share their RGB, which must come
        // back undimmed by the falling alpha.
        var p = c.GetPixel(5, 50);
        Assert.Equal(0.495f, p.A, 2);
        Assert.Equal(1f, p.R, 3);
        Assert.Equal(0.5f, p.G, 3);
    }

    [Fact]
    public void Source_over_blends_straight_alpha()
    {
        var c = new VectorCanvas(4, 4);
        c.Clear(new Color(0, 0, 1, 0.5f));
        c.FillRect(0, 0, 4, 4, new Color(1, 0, 0, 0.5f));
        var p = c.GetPixel(1, 1);
        // Alpha is 0.5 + 0.5 * 0.5 = 0.75. Red contributes 0.5 and blue 0.25, and dividing by that
        // alpha gives 2/3 and 1/3.
        Assert.Equal(0.75f, p.A, 3);
        Assert.Equal(2f / 3f, p.R, 3);
        Assert.Equal(1f / 3f, p.B, 3);
    }

    [Fact]
    public void Path_curves_fill_close_to_their_true_area()
    {
        // a circle of radius 40 from four cubic arcs, and a parabolic segment (area 2/3 · base · height)
        var circle = new VectorPath().ArcTo(new Vector2(50, 50), 40, 0, 2 * MathF.PI).Close();
        var c = new VectorCanvas(100, 100);
        c.FillPath(circle, Ink);
        Assert.InRange(c.CoveredArea(), Math.PI * 1600 * 0.995, Math.PI * 1600 * 1.005);

        var bump = new VectorPath().MoveTo(10, 90).QuadTo(50, 10, 90, 90).Close();
        var q = new VectorCanvas(100, 100);
        q.FillPath(bump, Ink);
        // A quadratic curve rises only halfway to its control point: that point is 80 above the
        // base, so the height is 40 and the area about 2133.
        double parabola = 2.0 / 3.0 * 80 * 40;
        Assert.InRange(q.CoveredArea(), parabola * 0.995, parabola * 1.005);
    }

    [Fact]
    public void Transform_scales_shapes_and_stroke_widths()
    {
        var c = new VectorCanvas(200, 200) { Transform = Matrix3x2.CreateScale(4) };
        c.FillRect(5, 5, 10, 10, Ink);            // 40x40 px
        c.StrokePolyline(new[] { new Vector2(5, 30), new Vector2(35, 30) }, 1, Ink); // 120 px long, 4 wide
        // The scale applies to the stroke width as well, so the caps have radius 2 and area 4π.
        // The shapes don't touch, so their areas simply add up.
        double expected = 1600 + 120 * 4 + Math.PI * 4;
        Assert.InRange(c.CoveredArea(), expected * 0.99, expected * 1.01);
    }

    [Fact]
    public void Shapes_beyond_the_edges_are_clipped()
    {
        var c = new VectorCanvas(50, 50);
        c.FillCircle(new Vector2(0, 0), 20, Ink);
        c.FillRect(-100, 40, 1000, 1000, Ink);
        // A quarter of the disc stays on the canvas, about 314 pixels, and the rectangle keeps its
        // 50 x 10 strip along the bottom. The two don't overlap.
        double expected = Math.PI * 400 / 4 + 50 * 10;
        Assert.InRange(c.CoveredArea(), expected * 0.99, expected * 1.01);
    }

    [Fact]
    public void Rounded_rect_and_capsule_have_their_areas()
    {
        var c = new VectorCanvas(200, 100);
        c.FillRoundedRect(10, 10, 80, 60, 15, Ink);
        // Each corner swaps a 15 x 15 square for a quarter disc, so the four together lose (4 - π)
        // * 225, about 193 of 4800 pixels.
        double rr = 80 * 60 - (4 - Math.PI) * 15 * 15;
        Assert.InRange(c.CoveredArea(), rr * 0.995, rr * 1.005);

        var k = new VectorCanvas(200, 100);
        k.FillCapsule(new Vector2(40, 50), new Vector2(160, 50), 20, Ink);
        // The last argument of FillCapsule is the radius, so the body is 40 high and the two ends
        // make a full disc of radius 20.
        double capsule = 120 * 40 + Math.PI * 400;
        Assert.InRange(k.CoveredArea(), capsule * 0.995, capsule * 1.005);
    }

    [Fact]
    public void Blur_spreads_but_keeps_the_total()
    {
        var c = new VectorCanvas(100, 100);
        c.FillRect(40, 40, 20, 20, Ink);
        c.Blur(4);
        // The square is 40 pixels from every border, which leaves the blur room to spread without
        // losing coverage over the edge.
        Assert.Equal(400, c.CoveredArea(), 1.0);
        Assert.True(c.GetPixel(38, 50).A > 0.05f);
        Assert.True(c.GetPixel(50, 50).A < 1f);
    }
}
