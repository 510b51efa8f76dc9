/*
 * Runs one recording or one playback at a time, with its state in the object behind Tape. A start
 * request either opens a reader on the device or puts a replay in place of its input, then starts
 * a routine that collects samples frame by frame. Stopping, by request or by that routine once a
 * replay has ended, restores the input or saves the voice. The path, and for playing the start
 * offset, must be set before the start.
 */
using Cantoria.Media;

namespace Grisk.Fonix;

// Records the running microphone's voice into a WAV file, or plays such a file in the microphone's place.
public static partial class Mic
{
    public enum RecorderMode { None, Record, Play }

    public enum RecorderStatus { Stopped, Running, Seeking, Error }

    static Recorder Tape => Stage.Local<Recorder>();

    public static bool SetFilePathToRecorder(string path)
    {
        // A recording reads the path only when it is saved, so the path must hold still during a
        // run.
        if (Tape.Status == RecorderStatus.Running)
            return false;
        Tape.Path = path;
        return true;
    }

    /// <summary>Where in the file playing begins.</summary>
    public static void SetStartOffsetRecorder(float seconds) => Tape.StartOffset = AudioFormat.ToFrames(seconds * 1000.0);

    public static bool RequestStartRecorder(RecorderMode mode)
    {
        // After an error this refuses until RequestClearError has put the status back to Stopped.
        if (!IsStarted || Tape.Status != RecorderStatus.Stopped || mode == RecorderMode.None)
            return false;

        Tape.IsPaused = false;
        if (mode == RecorderMode.Play)
        {
            // A file that is not mono ends in Error here, before the device's input is replaced.
            if (SoundData.Try(Tape.Path, () => WaveFile.Parse(File.ReadAllBytes(Tape.Path))) is not { Channels: 1 } take)
            {
                Tape.Status = RecorderStatus.Error;
                return false;
            }
            Device.ReplaceInput(Tape.Replay = new ReplayInput(AudioRuntime.Mixer, take.Samples) { Position = Tape.StartOffset });
        }
        else
        {
            Tape.Reader = Device.OpenReader();
        }

        Tape.Status = RecorderStatus.Running;
        Tape.Routine = RoutineHost.StartRoutine(RunRecorder());
        return true;
    }

    public static bool RequestStopRecorder()
    {
        if (Tape.Status != RecorderStatus.Running)
            return false;

        RoutineHost.StopRoutine(Tape.Routine);
        // Takes in what arrived since the last frame, while the reader is still there, so the take
        // keeps its end.
        Tape.Drain();
        if (Tape.Replay != null)
            Device.ReplaceInput(null);
        // Playing has no reader and so nothing to save. After a failed save the voice is dropped
        // all the same.
        Tape.Status = Tape.Reader == null || Tape.Save() ? RecorderStatus.Stopped : RecorderStatus.Error;
        (Tape.Reader, Tape.Replay, Tape.Voice) = (null, null, []);
        return Tape.Status == RecorderStatus.Stopped;
    }

    public static bool PauseRecorder(bool pause)
    {
        // What was captured up to now must be kept or dropped by the old flag, so this comes
        // before the change.
        Tape.Drain();
        Tape.IsPaused = pause;
        Tape.Replay?.IsPaused = pause;
        return Tape.Status == RecorderStatus.Running;
    }

    public static bool RequestSeekRecorder(float seconds)
    {
        Tape.Replay?.Position = AudioFormat.ToFrames(seconds * 1000.0);
        return Tape.Replay != null;
    }

    public static bool GetIsPausingRecorder() => Tape is { Status: RecorderStatus.Running, IsPaused: true };

    public static RecorderStatus GetRecorderStatus() => Tape.Status;

    public static void RequestClearError()
    {
        if (Tape.Status == RecorderStatus.Error)
            Tape.Status = RecorderStatus.Stopped;
    }

    static IEnumerable<Wait> RunRecorder()
    {
        // A recording has no replay, so it loops until a stop request ends the routine.
        while (Tape.Replay is not { HasEnded: true })
        {
            Tape.Drain();
            yield return Wait.NextFrame;
        }
        RequestStopRecorder();
    }

    sealed class Recorder
    {
        public string Path = "";
        /// <summary>
        /// In frames, and read only as playing starts.
        /// </summary>
        public long StartOffset;
        public RecorderStatus Status;
        public bool IsPaused;
        public Routine? Routine;
        public ReplayInput? Replay;
        public MicrophoneReader? Reader;
        public List<float> Voice = [];

        public void Drain()
        {
            Span<float> block = stackalloc float[Mixer.MaxBlock];
            // Without a reader the result is null, which ends the loop as an empty read does.
            // Paused blocks are read but thrown away, or they would turn up in the take after
            // resuming.
            while (Reader?.Read(block, out _) is int count and > 0)
                Voice.AddRange(IsPaused ? [] : block[..count]);
        }

        public bool Save()
        {
            try
            {
                new WaveFile([.. Voice], Channels: 1).Save(Path);
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Error($"[FonixMic] The recording cannot be saved: {failure.Message}");
                return false;
            }
        }
    }
}
