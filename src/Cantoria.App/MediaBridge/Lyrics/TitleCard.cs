using static TolvSmph.LyricsLook;

namespace Grisk;

/// <summary>The song's title, artist and credits, shown until the lyrics take over.</summary>
sealed class TitleCard : IDisposable
{
    const int FadeMs = 600;

    readonly TextLine title, artist, credits;
    readonly KeptLooks kept;
    readonly int endMs;
    float room;

    public TitleCard(Captions captions, int endMs, ColumnStore store)
    {
        title = new(captions.Title, Title);
        artist = new(captions.Artist, Artist);
        credits = new(string.Join("　／　", captions.Credits), Credit);
        kept = new KeptLooks(1, store, DrawCard);
        this.endMs = endMs;
    }

    /// <summary>Draws centred on x = 0, no wider than <paramref name="room"/>.</summary>
    public void Draw(Painter painter, float room, float middle, double timeMs)
    {
        if (timeMs >= endMs)
        {
            kept.Forget();
            return;
        }

        // It fades as one picture, so that no outline shows through the letters it lies under.
        var (canvas, alpha) = (painter.Canvas, painter.Alpha);
        this.room = room;
        painter.Alpha *= (float)Math.Min((endMs - timeMs) / FadeMs, 1);
        canvas.Save();
        canvas.Translate(0, middle);
        if (kept.TryKeep(painter, new SKRect(-room / 2 - Em, -2.5f * Em, room / 2 + Em, 2.5f * Em), room))
            kept.Copy(painter, 0);
        else
            DrawCard(painter, 0);
        canvas.Restore();
        painter.Alpha = alpha;
    }

    public void Dispose()
    {
        kept.Dispose();
        title.Dispose();
        artist.Dispose();
        credits.Dispose();
    }

    /// <summary>Draws around the middle of the origin's line.</summary>
    void DrawCard(Painter painter, int look)
    {
        DrawCentred(painter, title, Title, room, -1.05f * Em);
        var half = Math.Clamp(title.Width, 4 * Em, room) / 2;
        painter.DrawRoundRect(new(-half, 0, half, 0.08f * Em), Em, Rule);
        DrawCentred(painter, artist, Artist, room, 0.8f * Em);
        DrawCentred(painter, credits, Credit, room, 1.7f * Em);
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
