using static TolvSmph.LyricsLook;

namespace Grisk;

/// <summary>The song's title, artist and credits, shown until the lyrics take over.</summary>
sealed class TitleCard(Captions captions, int endMs) : IDisposable
{
    const int FadeMs = 600;

    readonly TextLine title = new(captions.Title, Title);
    readonly TextLine artist = new(captions.Artist, Artist);
    readonly TextLine credits = new(string.Join("　／　", captions.Credits), Credit);

    /// <summary>Draws centred on x = 0, no wider than <paramref name="room"/>.</summary>
    public void Draw(Painter painter, float room, float middle, double timeMs)
    {
        if (timeMs >= endMs)
            return;

        var alpha = painter.Alpha;
        painter.Alpha *= (float)Math.Min((endMs - timeMs) / FadeMs, 1);
        DrawCentred(painter, title, Title, room, middle - 1.05f * Em);
        var half = Math.Clamp(title.Width, 4 * Em, room) / 2;
        painter.DrawRoundRect(new(-half, middle, half, middle + 0.08f * Em), Em, Rule);
        DrawCentred(painter, artist, Artist, room, middle + 0.8f * Em);
        DrawCentred(painter, credits, Credit, room, middle + 1.7f * Em);
        painter.Alpha = alpha;
    }

    public void Dispose()
    {
        title.Dispose();
        artist.Dispose();
        credits.Dispose();
    }

    static void DrawCentred(Painter painter, TextLine line, TextStyle look, float room, float middle)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(0, middle);
        painter.Canvas.Scale(Math.Min(room / line.Width, 1));
        line.Draw(painter, -line.Width / 2, 0, look);
        painter.Canvas.Restore();
    }
}
