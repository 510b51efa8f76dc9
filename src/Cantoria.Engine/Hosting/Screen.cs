namespace Cantoria.Engine;

/// <summary>The window of the current stage.</summary>
public static class Screen
{
    /// <summary>In pixels.</summary>
    public static Vector2 Size => Stage.Current.Root.Size;

    public static bool IsPortrait => Size.Y > Size.X;

    /// <summary>What the window would show now. The caller disposes it.</summary>
    public static Texture Capture()
    {
        var stage = Stage.Current;
        var texture = new Texture((int)Size.X, (int)Size.Y);
        using var canvas = texture.OpenCanvas();
        stage.Draw(canvas);
        stage.NeedsRedraw = true;
        return texture;
    }
}
