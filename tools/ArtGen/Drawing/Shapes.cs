/*
 * Builds closed outlines, and open lines through Curve, as new SKPath objects that the caller owns
 * and must dispose. Angles are in degrees and grow clockwise because y points down, so the default
 * rotation of -90 puts the first tip or corner at the top. Regular hands its corners to Polygon,
 * while SoftStar, Blob and Curve derive curve segments from neighbouring points.
 */
using SkiaSharp;

namespace Cratelore.ArtGen.Drawing;

/// <summary>Path builders for the recurring geometric shapes.</summary>
public static class Shapes
{
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A star with n points; inner is the ratio of the inner radius to the outer.</summary>
    public static SKPath Star(float cx, float cy, float r, int points, float inner, float rotationDegrees = -90f)
    {
        var p = new SKPath();
        var start = rotationDegrees * MathF.PI / 180f;
        // Each tip is followed by a dent, hence twice as many vertices as points. With 5 points
        // they lie 36 degrees apart: a tip at -90, a dent at -54, the next tip at -18.
        for (var i = 0; i < points * 2; i++)
        {
            var a = start + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A star whose tips and dents are rounded, the soft shape used for particles and icons.</summary>
    public static SKPath SoftStar(float cx, float cy, float r, int points, float inner, float rotationDegrees = -90f)
    {
        var p = new SKPath();
        var start = rotationDegrees * MathF.PI / 180f;
        var n = points * 2;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = start + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        // The outline runs from midpoint to midpoint and uses the star's vertices only as control
        // points, which rounds them off. The curve therefore stays inside r and never touches a
        // tip. Starting between the last and first vertex lets the loop end exactly where it
        // began.
        var mid = Mid(pts[n - 1], pts[0]);
        p.MoveTo(mid);
        for (var i = 0; i < n; i++)
            p.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % n]));
        p.Close();
        return p;
    }

    /// <summary>A regular polygon with n sides.</summary>
    public static SKPath Regular(float cx, float cy, float r, int sides, float rotationDegrees = -90f)
    {
        var pts = new SKPoint[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(pts);
    }

    /// <summary>A smooth closed blob through the given points (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath Blob(params SKPoint[] pts)
    {
        var p = new SKPath();
        var n = pts.Length;
        // Needs at least one point; an empty array throws here.
        p.MoveTo(pts[0]);
        for (var i = 0; i < n; i++)
        {
            // Neighbours wrap around the array so the join is as smooth as the rest; adding n
            // keeps the index from going negative when i is 0.
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            // The tangent at p1 is (p2 - p0) / 2 and a cubic control point lies a third of it
            // away, hence the 6. For the square (0,0), (10,0), (10,10), (0,10) the first side gets
            // controls near (1.67, -1.67) and (8.33, -1.67), so it bulges outwards.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>A smooth open line through the given points.</summary>
    public static SKPath Curve(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (var i = 0; i < pts.Length - 1; i++)
        {
            // An open line has no neighbour beyond its ends, so the end point is repeated instead
            // of wrapping as Blob does. A single point adds no segment.
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        return p;
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    public static SKPoint P(float x, float y) => new(x, y);
}
