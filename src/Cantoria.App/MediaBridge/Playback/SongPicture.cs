using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Grisk;

/// <summary>What a player has to show: lyrics at a moment of the song, over a frame of the movie if there is one.</summary>
public sealed class SongPicture : IDisposable
{
    const float MovieShape = 16f / 9;

    /// <summary>A window that is being dragged to another size should not get a new decoder at every step.</summary>
    const int DrawsToSettle = 15;

    const int NarrowestFit = 160, WidestFit = 1920;

    /// <summary>A longer step is a seek, in which no wipe is seen to begin.</summary>
    const int SkipMs = 500;

    LyricsRenderer? lyrics;
    (int Width, int Height) drawnSize;
    int drawsAtThatSize;
    bool wasDrawn, logsWipes, hasChosenSize;

    public event Action? Changed;

    public Texture? Movie { get; set; }

    /// <summary>Adds the movie's light to what lies behind it.</summary>
    public bool IsAdditive { get; set; }

    public Captions? Captions
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            field = value;
            logsWipes = value is not null && Log.IsEnabled && Log.Logger.IsEnabled(LogLevel.Information);
            lyrics?.Dispose();
            lyrics = value is null ? null : new LyricsRenderer(value);
            Changed?.Invoke();
        }
    }

    public double TimeMs
    {
        get;
        set
        {
            if (field == value)
                return;
            NoteWipes(field, value);
            field = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The size at which frames need only be copied to the screen; null where scaling them costs little.</summary>
    public (int Width, int Height)? BestMovieSize { get; private set; }

    public void Clear() => (Movie, Captions) = (null, null);

    public void Dispose() => Clear();

    /// <summary>
    /// Logs the moment at which each line's wipe begins to be shown, on the clock that other programs of the machine read,
    /// so that it can be held against a recording of the speaker (./bench wipe). That is the moment at which this frame is
    /// expected on the screen, as the frame loop has timed the last ones.
    /// </summary>
    void NoteWipes(double fromMs, double toMs)
    {
        if (!logsWipes || Captions is not { } captions || toMs <= fromMs || toMs - fromMs > SkipMs)
            return;
        var clock = TimeProvider.System;
        for (var index = 0; index < captions.Lines.Count; index++)
        {
            var line = captions.Lines[index];
            if (line.StartMs <= fromMs || line.StartMs > toMs)
                continue;
            var shownAt = clock.GetTimestamp() + (long)(FrameClock.PresentDelay * clock.TimestampFrequency);
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"[Lyrics] Wipe\t{line.StartMs}\t{toMs:F1}\t{shownAt}\t{clock.TimestampFrequency}"));
        }
    }

    /// <summary>Whether it has been drawn since this was last asked.</summary>
    internal bool TakeWasDrawn() => Interlocked.Exchange(ref wasDrawn, false);

    internal void Draw(Painter painter, SKRect area, SKRect lyricsArea)
    {
        wasDrawn = true;
        if (Movie is not null)
        {
            var width = Math.Min(area.Width, area.Height * MovieShape);
            var centre = SKRect.Create(area.MidX, area.MidY, 0, 0);
            DrawMovie(painter, Movie, SKRect.Inflate(centre, width / 2, width / MovieShape / 2));
        }
        lyrics?.Draw(painter, lyricsArea, TimeMs);
    }

    void DrawMovie(Painter painter, Texture movie, SKRect frame)
    {
        var canvas = painter.Canvas;
        var depth = canvas.SaveCount;
        if (IsAdditive)
        {
            using var adding = new SKPaint { BlendMode = SKBlendMode.Plus };
            canvas.SaveLayer(frame, adding);
        }
        movie.Draw(painter, frame, SKColors.White);
        canvas.RestoreToCount(depth);
        if (!IsAdditive && movie.IsOpaque)
            painter.NoteOpaque(frame);

        var onScreen = canvas.TotalMatrix.MapRect(frame);
        var size = ((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
        (drawsAtThatSize, drawnSize) = (size == drawnSize ? drawsAtThatSize + 1 : 0, size);

        // The first size is taken at once, as every frame decoded for another until then is scaled, which costs several
        // times a copy in a shrunken picture such as a contest's; a window dragged to another size waits for the next.
        if (drawsAtThatSize == DrawsToSettle || !hasChosenSize)
        {
            BestMovieSize = canvas.Context is null && drawnSize.Width is >= NarrowestFit and <= WidestFit ? drawnSize : null;
            hasChosenSize = true;
        }
    }
}
