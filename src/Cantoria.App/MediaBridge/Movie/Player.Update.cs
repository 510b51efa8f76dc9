using Cantoria.Media;
using Grisk.Cinvo.Detail;
using Grisk.Fonix;

namespace Grisk.Cinvo;

public sealed partial class Player
{
    /// <summary>
    /// The session knows of a seek only by the status it polls, before or after our update, so even the quickest lasts.
    /// </summary>
    const int ShortestSeekUpdates = 2;

    /// <summary>After this long a seek goes on without its picture, which the service may still be encoding.</summary>
    const int LongestPictureWaitUpdates = Stage.FramesPerSecond * 2 / 5;

    RendererResource? rendererResource;
    int seekUpdates;

    /// <summary>No frame is taken while the last has not been drawn, so the decoder rests when the window is minimised.</summary>
    bool isFrameUnseen;

    public bool additiveMode { get; set; }

    /// <summary>The frame on show; null before the first.</summary>
    public FrameInfo? frameInfo { get; private set; }

    public bool isFrameAvailable => frameInfo is not null;

    bool ISongSource.IsWaitingForData =>
        status is Status.Preparing or Status.Playing && !isHaltedForSeek && stream is { Failure: null }
        && (playback is null ? stream.Content is null : !playback.IsReady || (status == Status.Preparing && !Pictures.IsReady));

    MoviePictures Pictures => stream!.Content!.Pictures;

    public void Update()
    {
        if (stream is null || status is Status.Error or Status.PlayEnd)
            return;
        if (stream.Failure is { } failure)
        {
            Fail(failure);
            return;
        }

        if (status == Status.Preparing)
            UpdatePreparing(stream.Content);
        if (status == Status.Prepared && requiredStatus == Status.Playing)
            status = Status.Playing;
        SteerSound();
        playback?.Pump();
        if (status == Status.Playing)
            UpdatePlaying();
    }

    /// <summary>Puts the frame on show and its lyrics into a material. False if there is none.</summary>
    public bool UpdateMaterial(SongPicture material)
    {
        if (!isFrameAvailable)
            return false;
        isFrameUnseen &= !material.TakeWasDrawn();
        rendererResource!.UpdateMaterial(material);
        material.Captions = stream!.Content!.Captions;
        material.TimeMs = offsets.ShownMs(TimeMs);
        Pictures.Size = material.BestMovieSize ?? preferredSize;
        return true;
    }

    void UpdatePreparing(MovieStream.Parts? content)
    {
        if (content is null)
            return;
        if (playback is null)
        {
            rendererResource = RendererResourceFactory.DispatchAndCreate(additiveMode);
            if (rendererResource is null)
            {
                Stop();
                return;
            }
            playback = new SongPlayback(AudioRuntime.Mixer, content.Sound, bufferingSeconds);
            SongClock.Follow(playback.PositionAt);
            if (firstFrame > 0)
                seekMs ??= (uint)Math.Min(firstFrame * 1000.0 / Pictures.FrameRate, playback.DurationMs);
            firstFrame = 0;
            GoToSeekTarget();
        }

        if (isHaltedForSeek || ++seekUpdates <= ShortestSeekUpdates || !playback.IsReady)
            return;
        if (content.Pictures.IsReady || (isFrameAvailable && seekUpdates > LongestPictureWaitUpdates))
            (status, seekMs, isFrameUnseen) = (Status.Prepared, null, false);
    }

    void UpdatePlaying()
    {
        // The renderer keeps the frame while it shows it.
        if ((isFrameUnseen ? null : Pictures.Take(offsets.ShownMs(TimeMs) / 1000)) is { } next)
        {
            frameInfo = new(next.Width, next.Height, (float)Pictures.FrameRate, next.Number);
            rendererResource!.UpdateFrame(next);
            isFrameUnseen = true;
        }

        if (!playback!.HasEnded)
            return;
        if (loops)
        {
            RequestStopForSeek();
            SetSeekMs(0);
            StartStreaming();
        }
        else
        {
            status = Status.PlayEnd;
        }
    }

    void GoToSeekTarget()
    {
        if (playback is null || seekMs is not { } target)
            return;
        playback.Seek(target);
        Pictures.Seek(offsets.ShownMs(target) / 1000);
    }

    /// <summary>Silences the song and ends its downloads. Its time stays readable until it is stopped.</summary>
    void Fail(StreamException failure)
    {
        Log.Error($"[Player] The movie cannot be played: {failure.Message}");
        (status, Failure) = (Status.Error, failure);
        stream?.Dispose();
        SteerSound();
    }
}
