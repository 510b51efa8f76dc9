/*
 * Opens and closes the room's sound and camera to match the switches. A setting made through
 * Switch is stored first and then applied by ApplySwitches, which has Keep open, hold or dispose
 * each device; RunDevices serves those that are open.
 */
using Cantoria.Media;
using Grisk.Fonix;

namespace Fennrow.Rtc;

// The speaker, the microphone and the camera, which are in use only while the switches call for them.
public sealed partial class GriskRtcClient
{
    RoomSound? sound;
    RoomCamera? camera;
    bool isMicActive = true, isCameraEnabled;
    float micVolume = 1;

    public float InputVolume { get; set => Switch(out field, value); } = 1;

    public float OutputVolume { get; set => Switch(out field, value); } = 1;

    public bool CancelsEcho { get; set => Switch(out field, value); }

    /// <summary>Of the pictures that are sent, 0 to 100.</summary>
    public uint PictureQuality { get; set; } = 50;

    bool Switch<T>(out T setting, T value)
    {
        setting = value;
        ApplySwitches();
        return !isDisposed;
    }

    void ApplySwitches()
    {
        bool sends = isSending && !isPaused;
        client.Voice.IsActive = sends && isMicActive;
        Keep(ref camera, sends && isCameraEnabled, () => new RoomCamera(Stage.Find<ICamera>()));
        // A pause does not count here, so the sound stays open through it with its output at 0,
        // while the camera is closed.
        Keep(ref sound, (isSending || isReceiving) && Plugin.isInitialized,
            () => new RoomSound(client, AudioRuntime.Mixer, AudioRuntime.Microphone, Stage.Get<TimeProvider>()));
        if (sound is null)
            return;
        (sound.Outgoing.Volume, sound.Outgoing.MicVolume, sound.CancelsEcho) = (InputVolume, micVolume, CancelsEcho);
        sound.Incoming.Stream.Volume = isReceiving && !isPaused ? OutputVolume : 0;
    }

    void RunDevices()
    {
        sound?.Outgoing.RoundTripMs = SystemData.SkorvaLatencyMs;
        // Capped before the cast, so 250 is taken as 100 and no large value turns negative.
        if (camera?.Take((int)Math.Min(PictureQuality, 100)) is { } picture)
            client.SendPicture(capturedPicture = picture);
    }

    static void Keep<T>(ref T? device, bool isWanted, Func<T> open) where T : class, IDisposable
    {
        if (!isWanted)
            device?.Dispose();
        // A device already open is kept, so switches can be applied repeatedly without reopening
        // it; null lets a later call open a new one.
        device = isWanted ? device ?? open() : null;
    }
}
