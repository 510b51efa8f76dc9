namespace TolvSmph.OnlineKaraoke;

// Sound and pictures. Without a client everything reads as off, and writing does nothing.
public sealed partial class VoipController
{
    public float OutputVolume
    {
        get => voipClient?.outputVolume ?? 0;
        set => voipClient?.outputVolume = value;
    }

    public float InputVolume
    {
        get => voipClient?.inputVolume ?? 0;
        set => voipClient?.inputVolume = value;
    }

    public bool EchoCancelEnabled
    {
        get => voipClient?.enableHardwareAEC ?? false;
        set => voipClient?.enableHardwareAEC = value;
    }

    /// <summary>Whether the own microphone is sent.</summary>
    public bool VoiceActivity
    {
        get => voipClient?.voiceActivity ?? false;
        set => voipClient?.voiceActivity = value;
    }

    /// <summary>Whether the own camera picture is sent.</summary>
    public bool CameraActivity
    {
        get => voipClient?.cameraActivity ?? false;
        set => voipClient?.cameraActivity = value;
    }

    /// <summary>Whether the other members' pictures are received, also of those who come later.</summary>
    public bool IsReceiveVideo
    {
        get;
        set
        {
            field = value;
            foreach (var handle in OtherHandles)
                Client.EnableUserVideoReceiver(handle, value);
        }
    } = true;

    public Texture? SelfTexture => voipClient?.GetSelfVideoTexture();

    /// <summary>A member's camera picture; null while there is none.</summary>
    public Texture? GetTexture(int id) => HandleOf(id) is { } handle ? Client.GetUserVideoTexture(handle) : null;

    /// <summary>Copies the others' sound (48 kHz) that came since the last call, and answers how many sample pairs.</summary>
    public int ReadOutputCapturedData(float[] left, float[] right) =>
        voipClient?.rtcClient.ReadPlayedAudioAsReceiver(left, right) ?? 0;

    /// <summary>The microseconds, in that member's stream, of the sound now playing here; 0 when there is none.</summary>
    public uint GetAudioTimeStamp(int id) =>
        HandleOf(id) is { } handle ? Client.rtcClient.GetAudioTimeStampAsReceiver(handle)?.microsecond ?? 0 : 0;
}
