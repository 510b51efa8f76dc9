using Cantoria.Media;
using Grisk;
using Grisk.Fonix;

namespace GriskMw.GriskBrannock.IO;

// What is written follows the song that is playing: nothing while it stands still, and each sample at its place in it.
public sealed partial class GriskDRec : IDisposable
{
    readonly float[] block = new float[Mixer.MaxBlock];
    ICameraCapture? camera;
    CameraFrame? picture;
    MicrophoneReader? microphone;
    VoiceFile? voice;
    FilmWriter? film;
    bool isRequestStopCaptureCalled, isRequestStopOutputFileCalled;

    /// <summary>Raised with each new camera picture, for a preview.</summary>
    public event Action<CameraFrame>? PictureCame;

    public bool HasError { get; private set; }

    public bool IsCapturing { get; private set; }

    public bool IsFileOutputting { get; private set; }

    /// <summary>How long after a note was played the voice that answers it comes in.</summary>
    public int LatencyMs { get; set; }

    /// <summary>The writing of a film that has been told to finish, while it goes on; the voice is closed by then.</summary>
    internal Task? FilmBeingFinished => isRequestStopOutputFileCalled && voice is null ? film?.Completion : null;

    public void StartCapture(bool audioOnly)
    {
        if (IsCapturing)
        {
            HasError = true;
            return;
        }
        camera = audioOnly ? null : Stage.Find<ICamera>()?.Open();
        HasError = !AudioRuntime.Microphone.IsAvailable || (!audioOnly && camera is null);
        (IsCapturing, IsFileOutputting, isRequestStopCaptureCalled) = (true, false, false);
    }

    public void RequestStopCapture()
    {
        Require(IsCapturing, "not started capturing");
        Require(!IsFileOutputting, "must stop file outputting before capturing");
        isRequestStopCaptureCalled = true;
    }

    /// <param name="filePath">For the voice.</param>
    /// <param name="videoPath">For the camera's picture with the voice, when it is being captured.</param>
    public void StartOutputFile(string filePath, string videoPath = "")
    {
        Require(IsCapturing, "not started capturing");
        Require(!HasError, "some error occurred");
        (microphone, voice) = (AudioRuntime.Microphone.OpenReader(), new VoiceFile(filePath));
        film = camera is null ? null : new FilmWriter(videoPath, filePath);
        (IsFileOutputting, isRequestStopOutputFileCalled) = (true, false);
    }

    public void RequestStopOutputFile()
    {
        Require(IsFileOutputting, "not started file outputting");
        isRequestStopOutputFileCalled = true;
    }

    /// <summary>Once a frame. Answers whether it is still capturing.</summary>
    public bool Update()
    {
        if (camera?.Read() is { } newest)
            PictureCame?.Invoke(picture = newest);
        if (IsFileOutputting)
            UpdateFiles();
        else if (IsCapturing && isRequestStopCaptureCalled)
        {
            Dispose();
            HasError = false;
        }
        return IsCapturing;
    }

    public void ClearError()
    {
        if (HasError && IsCapturing && !IsFileOutputting)
            RequestStopCapture();
        HasError = false;
    }

    public void Dispose()
    {
        AbandonFiles();
        camera?.Dispose();
        (camera, picture, IsCapturing) = (null, null, false);
    }

    static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidOperationException(otherwise);
    }

    void UpdateFiles()
    {
        try
        {
            if (voice is not null)
                WriteWhatCame(voice);
            if (isRequestStopOutputFileCalled)
            {
                CloseVoice();
                film?.Finish();
            }
            if (film is { Completion.IsCompleted: true })
                film.Completion.GetAwaiter().GetResult();
            IsFileOutputting = voice is not null || film is { Completion.IsCompletedSuccessfully: false };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[GriskDRec] The recording cannot be written: {failure.Message}");
            HasError = true;
            AbandonFiles();
        }
    }

    void WriteWhatCame(VoiceFile file)
    {
        var latency = AudioFormat.ToFrames(LatencyMs);
        while (microphone!.Read(block, out var cameAt) is > 0 and var count)
        {
            if (SongClock.PlayingAt(cameAt - latency, count) is not { } start)
                continue;
            file.Write(start, block.AsSpan(0, count));
            if (picture is not null)
                film?.Offer(picture, start);
        }
    }

    void CloseVoice()
    {
        (var closing, voice) = (voice, null);
        closing?.Dispose();
    }

    void AbandonFiles()
    {
        film?.Dispose();
        (film, IsFileOutputting) = (null, false);
        try
        {
            CloseVoice();
        }
        catch (IOException)
        {
            // The take is given up anyway.
        }
    }
}
