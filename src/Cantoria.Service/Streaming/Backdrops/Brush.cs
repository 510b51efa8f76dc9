/*
 * Puts sky, solid shapes and added light on a canvas that it does not dispose. Glow and Disc go
 * through Round, which like Beam builds a shader and hands it to Shine to be drawn and disposed.
 * Curtain instead draws triangle strips with a paint of its own. The solid and light paints are
 * reused from stroke to stroke, so each stroke sets what it needs before drawing.
 */
using SkiaSharp;

namespace Cantoria.Service.Streaming;

/// <summary>
/// The few strokes that backdrops are painted with. Light is added to what is there; strengths run from 0 to 1.
/// </summary>
sealed class Brush(SKCanvas canvas) : IDisposable
{
    readonly SKPaint solid = new() { IsAntialias = true };
    readonly SKPaint light = new() { BlendMode = SKBlendMode.Plus };

    public void Sky(params SKColor[] topToBottom)
    {
        using var shader = SKShader.CreateLinearGradient(default, new(0, Backdrop.Height), topToBottom, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    public void Glow(float x, float y, float radius, SKColor color, float strength) =>
        Round(x, y, radius, [Dim(color, strength), Dim(color, strength * 0.35f), Dim(color, 0)], [0, 0.5f, 1]);

    /// <summary>A light out of focus: even inside, a little brighter at its rim.</summary>
    public void Disc(float x, float y, float radius, SKColor color, float strength) =>
        Round(x, y, radius, [Dim(color, strength * 0.75f), Dim(color, strength), Dim(color, 0)], [0, 0.84f, 1]);

    /// <summary>A sheet of light through upright rays, from left to right. It is brightest near its foot.</summary>
    public void Curtain((float X, float Foot, float Height, float Strength)[] rays, SKColor low, SKColor high)
    {
        (float Up, SKColor Color, float Share)[] levels = [(0, low, 0), (0.14f, low, 1), (0.5f, high, 0.45f), (1, high, 0)];
        // Modulate multiplies the paint's colour with those of the vertices, so white leaves them
        // unchanged.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Plus, Color = SKColors.White };
        // Neighbouring levels bound one strip, so the four levels make three.
        for (var band = 0; band < levels.Length - 1; band++)
        {
            // SelectMany pairs each ray with both levels in turn, which orders the corners as a
            // strip needs them.
            var corners = rays.SelectMany(_ => levels[band..(band + 2)], (ray, level) =>
                (Point: new SKPoint(ray.X, ray.Foot - level.Up * ray.Height),
                    Color: Dim(level.Color, level.Share * ray.Strength))).ToArray();
            using var strip = SKVertices.CreateCopy(
                SKVertexMode.TriangleStrip,
                [.. corners.Select(corner => corner.Point)], [.. corners.Select(corner => corner.Color)]);
            canvas.DrawVertices(strip, SKBlendMode.Modulate, paint);
        }
    }

    /// <summary>A spotlight's cone, turned by some degrees from straight down.</summary>
    public void Beam(float x, float y, float degrees, SKColor color, float strength)
    {
        const float reach = 1.3f * Backdrop.Height, spread = 9;
        // Until Restore, the lamp is the origin and the x axis runs down the middle of the beam;
        // both gradients and the rectangle count on it. The added 90 degrees turn that axis from
        // rightwards to straight down.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(90 + degrees);
        // The sweep spans 18 degrees and is turned back by 9 to lie evenly about the axis. Full
        // strength runs from 0.35 to 0.65 of it, which is 2.7 degrees to either side.
        using var across = SKShader.CreateSweepGradient(
            default, [Dim(color, 0), Dim(color, strength), Dim(color, strength), Dim(color, 0)], [0, 0.35f, 0.65f, 1],
            SKShaderTileMode.Clamp, 0, 2 * spread, SKMatrix.CreateRotationDegrees(-spread));
        // Serves as a mask: only its alpha counts under DstIn, and it fades to nothing at the
        // reach.
        using var along = SKShader.CreateLinearGradient(
            default, new(reach, 0), [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp);
        // About 74 pixels, for a reach of 468: half the cone's width at its far end, so the
        // rectangle just holds it.
        var half = reach * MathF.Tan(float.DegreesToRadians(spread));
        Shine(new(0, -half, reach, half), SKShader.CreateCompose(across, along, SKBlendMode.DstIn));
        canvas.Restore();
    }

    public void Block(SKRect area, SKColor color, float strength = 1)
    {
        solid.Color = Dim(color, strength);
        canvas.DrawRect(area, solid);
    }

    public void Oval(float x, float y, SKSize radii, float degrees, SKColor color, float strength = 1)
    {
        solid.Color = Dim(color, strength);
        // The turn is about the oval's own centre, and must be undone before the next stroke.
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
    /// Sets the alpha from the strength alone: 0.5 gives 127, and anything above 1 gives 255.
    /// </summary>
    static SKColor Dim(SKColor color, float strength) => color.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1)));

    void Round(float x, float y, float radius, SKColor[] colors, float[] stops) => Shine(
        new(x - radius, y - radius, x + radius, y + radius),
        SKShader.CreateRadialGradient(new(x, y), radius, colors, stops, SKShaderTileMode.Clamp));

    /// <summary>
    /// Takes over the shader and disposes it, so callers must not use it again.
    /// </summary>
    void Shine(SKRect area, SKShader shader)
    {
        using (light.Shader = shader)
            canvas.DrawRect(area, light);
        light.Shader = null;
    }
}
