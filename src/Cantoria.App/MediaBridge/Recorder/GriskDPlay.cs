using Cantoria.Media;
using Grisk;
using Grisk.Fonix;

namespace GriskMw.GriskBrannock.IO;

/// <summary>
/// Replays a take in step with the song that is playing, through its pauses and seeks. The voice takes the
/// microphone's place, so the microphone's volume and echo act on it.
/// </summary>
public sealed class GriskDPlay : IDisposable
{
    // The music is mixed this far ahead at the least, so where it will be then is already known.
    const int LookAheadFrames = AudioFormat.SampleRate / 20;

    ReplayInput? voice;
    FilmReader? film;
    string videoPath = "";
    int startOffsetMsec;
    bool isRequestStopCalled;

    public event Action<CameraFrame>? PictureCame;

    public bool HasError { get; private set; }

    public bool IsRunning { get; private set; }

    public bool IsPausing { get; private set; }

    public int AudioVolumePercentage { get; private set; } = 100;

    public int CurrentPositionMsec { get; private set; }

    public int PlaybackDurationMsec { get; private set; }

    /// <param name="filePath">Of the voice.</param>
    /// <param name="videoPath">Of the camera's picture, if there is one.</param>
    public void StartPlay(string filePath, string videoPath = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        HasError = IsRunning;
        if (IsRunning)
            return;
        (IsRunning, isRequestStopCalled, CurrentPositionMsec, this.videoPath) = (true, false, startOffsetMsec, videoPath);
        AudioVolumePercentage = 100;
        try
        {
            var take = VoiceFile.Load(filePath);
            PlaybackDurationMsec = (int)AudioFormat.ToMilliseconds(take.Length);
            AudioRuntime.Microphone.ReplaceInput(voice = new ReplayInput(AudioRuntime.Mixer, take) { IsPaused = true });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(failure);
        }
    }

    public void RequestStop() =>
        isRequestStopCalled = IsRunning ? true : throw new InvalidOperationException("not started playing");

    public void SetPause(bool pause) => IsPausing = pause;

    public void SetAudioVolumePercentage(int percentage) => AudioVolumePercentage = percentage;

    /// <summary>The song has jumped there.</summary>
    public void SetCurrentPositionMsec(int ms)
    {
        CurrentPositionMsec = ms;
        CloseFilm();
    }

    /// <summary>Where in the take the song's beginning lies, from the next start on.</summary>
    public void SetStartOffset(int ms) => startOffsetMsec = ms;

    /// <summary>Once a frame. Answers whether it is still running.</summary>
    public bool Update()
    {
        if (IsRunning && isRequestStopCalled)
        {
            Dispose();
            HasError = false;
        }
        if (voice is not null && !HasError)
            FollowSong(voice);
        return IsRunning;
    }

    public void Dispose()
    {
        if (voice is not null)
            AudioRuntime.Microphone.ReplaceInput(null);
        (voice, IsRunning) = (null, false);
        CloseFilm();
    }

    void FollowSong(ReplayInput input)
    {
        var (mixer, offset) = (AudioRuntime.Mixer, AudioFormat.ToFrames(startOffsetMsec));
        var soon = mixer.RenderedFrames + LookAheadFrames;
        input.Volume = AudioVolumePercentage / 100f;
        if (IsPausing || SongClock.PlayingAt(soon, frames: 1) is not { } songFrame)
        {
            input.IsPaused = true;
            return;
        }
        input.Align(soon, songFrame + offset);
        input.IsPaused = false;

        var heard = SongClock.SongFrameAt(mixer.HeardFrames).GetValueOrDefault() + offset;
        CurrentPositionMsec = (int)AudioFormat.ToMilliseconds(heard);
        if (videoPath.Length > 0)
            ShowPicture(Film.PictureAt(heard));
    }

    void ShowPicture(long due)
    {
        film ??= new FilmReader(videoPath, due);
        if (film.Completion.Exception?.InnerException is { } failure)
            Fail(failure);
        else if (film.ReadUpTo(due) is { } picture)
            PictureCame?.Invoke(picture);
    }

    void CloseFilm()
    {
        film?.Dispose();
        film = null;
    }

    void Fail(Exception failure)
    {
        Log.Error($"[GriskDPlay] The recording cannot be played: {failure.Message}");
        HasError = true;
    }
}
