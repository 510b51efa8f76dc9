/*
 * Draws the backdrops' shapes at once on a canvas that stays the caller's, so the order of calls
 * is the order of layers. Two paints live as long as the brush: solid covers what is there, and
 * light adds to it. Glow and Disc become radial gradients in Round, while Curtain and Beam
 * describe grids that Sheet draws as triangle strips. Strokes change the shared paints, so a brush
 * must not be used by two threads at once.
 */
using SkiaSharp;

namespace Cantoria.Service.Streaming;

/// <summary>
/// The few strokes that backdrops are painted with. Light is added to what is there; strengths run from 0 to 1.
/// </summary>
sealed class BackdropBrush(SKCanvas canvas) : IDisposable
{
    readonly SKPaint solid = new() { IsAntialias = true };
    readonly SKPaint light = new() { BlendMode = SKBlendMode.Plus };

    public void Sky(params SKColor[] topToBottom)
    {
        using var shader = SKShader.CreateLinearGradient(default, new(0, Backdrop.Height), topToBottom, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    /// <summary>
    /// A strength of 0.8 gives an alpha of 204 in the centre, 71 halfway out and 0 at the rim.
    /// </summary>
    public void Glow(float x, float y, float radius, SKColor color, float strength) =>
        Round(x, y, radius, [Dim(color, strength), Dim(color, strength * 0.35f), Dim(color, 0)], [0, 0.5f, 1]);

    /// <summary>A light out of focus: even inside, a little brighter at its rim.</summary>
    public void Disc(float x, float y, float radius, SKColor color, float strength) =>
        Round(x, y, radius, [Dim(color, strength * 0.75f), Dim(color, strength), Dim(color, 0)], [0, 0.84f, 1]);

    /// <summary>A sheet of light through upright rays, from left to right. It is brightest near its foot.</summary>
    public void Curtain((float X, float Foot, float Height, float Strength)[] rays, SKColor low, SKColor high)
    {
        (float Up, SKColor Color, float Share)[] levels = [(0, low, 0), (0.14f, low, 1), (0.5f, high, 0.45f), (1, high, 0)];
        // Up means a smaller y: a foot at 200 and a height of 100 give crossings at 200, 186, 150
        // and 100. The outer two have no strength, so no edge shows.
        Sheet(rays, levels, (ray, level) =>
            (new(ray.X, ray.Foot - level.Up * ray.Height), Dim(level.Color, level.Share * ray.Strength)));
    }

    /// <summary>A spotlight's cone, turned by some degrees from straight down.</summary>
    public void Beam(float x, float y, float degrees, SKColor color, float strength)
    {
        const float reach = 1.3f * Backdrop.Height;
        (float Degrees, float Share)[] rays = [(-9, 0), (-3, 1), (3, 1), (9, 0)];
        // Starting above 0 keeps the rays from meeting in a single point.
        float[] distances = [0.02f, 0.05f, 0.1f, 0.18f, 0.3f, 0.45f, 0.6f, 0.8f, 1];
        Sheet(rays, distances, (ray, distance) =>
        {
            // Positive degrees swing the beam to the left: the reach is 468, so at 30 degrees the
            // middle ends 234 pixels left of the lamp.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees + ray.Degrees));
            var point = new SKPoint(x - sin * distance * reach, y + cos * distance * reach);
            return (point, Dim(color, strength * ray.Share * (1 - distance)));
        });
    }

    public void Block(SKRect area, SKColor color, float strength = 1)
    {
        solid.Color = Dim(color, strength);
        canvas.DrawRect(area, solid);
    }

    public void Oval(float x, float y, SKSize radii, float degrees, SKColor color, float strength = 1)
    {
        solid.Color = Dim(color, strength);
        // Without Save and Restore the turn would carry over to later strokes.
        canvas.Save();
        canvas.RotateDegrees(degrees, x, y);
        canvas.DrawOval(new SKPoint(x, y), radii, solid);
        canvas.Restore();
    }

    public void Shape(SKPoint[] corners, SKColor color)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        using var path = outline.Detach();
        solid.Color = color;
        canvas.DrawPath(path, solid);
    }

    public void Dispose()
    {
        solid.Dispose();
        light.Dispose();
    }

    /// <summary>
    /// Clamping comes first, as a strength above 1 would not fit the byte. The colour's own alpha
    /// is replaced and not scaled.
    /// </summary>
    static SKColor Dim(SKColor color, float strength) => color.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1)));

    void Round(float x, float y, float radius, SKColor[] colors, float[] stops)
    {
        using (light.Shader = SKShader.CreateRadialGradient(new(x, y), radius, colors, stops, SKShaderTileMode.Clamp))
            canvas.DrawRect(x - radius, y - radius, 2 * radius, 2 * radius, light);
        // The shader is disposed by now, so the shared paint must let go of it.
        light.Shader = null;
    }

    /// <summary>Light that is given at the crossings of a grid, and blended between them.</summary>
    void Sheet<TRay, TLevel>(TRay[] rays, TLevel[] levels, Func<TRay, TLevel, (SKPoint Point, SKColor Color)> crossing)
    {
        for (var band = 0; band < levels.Length - 1; band++)
        {
            // Each ray gives its corner on this level and then on the next, the zigzag that a
            // triangle strip needs; 65 rays make 130 corners.
            var corners = rays.SelectMany(_ => levels[band..(band + 2)], crossing).ToArray();
            using var strip = SKVertices.CreateCopy(
                SKVertexMode.TriangleStrip,
                [.. corners.Select(corner => corner.Point)], [.. corners.Select(corner => corner.Color)]);
            // Dst takes the vertex colours alone and ignores the paint's colour, while the paint's
            // Plus still adds the result to the canvas.
            canvas.DrawVertices(strip, SKBlendMode.Dst, light);
        }
    }
}
