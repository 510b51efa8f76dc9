using TolvSmph.OnlineKaraoke;

namespace TolvSmph;

/// <summary>Writes what is heard of a room during each song to a file of its own: pairs of floats, left then right.</summary>
public sealed class OnlineKaraokeCapture(Component host)
{
    const int BufferLength = 1024;

    IOnlineKaraoke? followed;
    Routine? routine;
    BinaryWriter? file;
    bool m_requestCapture;

    public static string SaveDirectory => Path.Combine(Stage.Get<AppPaths>().Cache, nameof(OnlineKaraokeCapture));

    public bool m_isCapturing => file is not null;

    public void StartCapture()
    {
        StopCapture();
        if (!Directory.Exists(SaveDirectory))
        {
            Log.Info($"[OnlineKaraokeCapture] Create output directory: {SaveDirectory}");
            Directory.CreateDirectory(SaveDirectory);
        }
        m_requestCapture = false;
        routine = host.StartRoutine(Capture());
        (followed = OnlineKaraokeManager.Instance).StateChanged += Follow;
    }

    public void StopCapture()
    {
        followed?.StateChanged -= Follow;
        routine?.Stop();
        CloseFile();
    }

    public void StartRecording() => m_requestCapture = true;

    public void StopRecording() => m_requestCapture = false;

    void Follow(OnlineKaraokeManagerState before, OnlineKaraokeManagerState now) =>
        m_requestCapture = now == OnlineKaraokeManagerState.Singing;

    IEnumerable<Wait> Capture()
    {
        var (left, right) = (new float[BufferLength], new float[BufferLength]);
        while (true)
        {
            yield return Wait.Until(() => m_requestCapture);
            var path = Path.Combine(SaveDirectory, $"{Stage.Get<TimeProvider>().GetLocalNow():yyyyMMddThhmmss}.dat");
            file = new BinaryWriter(new FileStream(path, FileMode.CreateNew));
            Log.Info($"Start capturing. file: {path}");
            var voices = OnlineRoomManager.Instance.VoipController;
            while (m_requestCapture)
            {
                var count = voices.ReadOutputCapturedData(left, right);
                for (var i = 0; i < count; i++)
                {
                    file.Write(left[i]);
                    file.Write(right[i]);
                }
                if (count <= 0)
                    yield return Wait.NextFrame;
            }
            CloseFile();
        }
    }

    void CloseFile()
    {
        file?.Dispose();
        file = null;
    }
}
