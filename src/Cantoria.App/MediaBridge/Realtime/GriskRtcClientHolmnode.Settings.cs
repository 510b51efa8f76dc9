/*
 * Holds two kinds of settings. Endpoint, uris and tokens are only read by the next Login or
 * EnterRoom, so a late change is stored with a warning. The others go to the client at once, but
 * only while isConnected; otherwise they wait in their properties until StartConnection or the end
 * of a pause calls ApplySettings.
 */
namespace Fennrow.Rtc;

public sealed partial class GriskRtcClientHolmnode
{
    public string loginEndpoint
    {
        get;
        set => field = Noted(field, value, hasLoggedIn, "Already logged in. This endpoint will be applied to the next login.");
    } = "";

    public string loginToken
    {
        get;
        set => field = Noted(field, value, hasLoggedIn, "Already logged in. This token will be applied to the next login.");
    } = "";

    public string roomUri
    {
        get;
        set => field = Noted(field, value, hasEnteredRoom, "Already in a room. This uri will be applied to the next entering.");
    } = "";

    public string roomToken
    {
        get;
        set => field = Noted(field, value, hasEnteredRoom, "Already in a room. This token will be applied to the next entering.");
    } = "";

    public bool connectOnStart
    {
        get;
        set
        {
            // Only OnStart reads this setting, so a later change is logged and stored but starts
            // nothing.
            if (isStarted && value != field)
                Log.Error("[GRISKRTC] Holmnode::Start has already been called and this setting is invalid.");
            field = value;
        }
    }

    /// <summary>The quality of the own camera picture, 0 to 100.</summary>
    public uint contentQuality { get; set => Apply(out field, value); } = 50;

    /// <summary>Whether the own microphone is sent.</summary>
    public bool voiceActivity { get; set => Apply(out field, value); } = true;

    /// <summary>Whether the own camera picture is sent.</summary>
    public bool cameraActivity { get; set => Apply(out field, value); } = true;

    /// <summary>The volume of what is sent, 0 to 1.</summary>
    public float inputVolume { get; set => Apply(out field, Math.Clamp(value, 0, 1)); } = 0.8f;

    /// <summary>The volume of the other members, 0 to 1.</summary>
    public float outputVolume { get; set => Apply(out field, Math.Clamp(value, 0, 1)); } = 0.8f;

    /// <summary>Whether the loudspeaker's sound is taken out of what is sent.</summary>
    public bool enableHardwareAEC { get; set => Apply(out field, value); }

    /// <summary>
    /// Not kept here, unlike inputVolume: ApplySettings does not repeat it, and a new client from
    /// ResetClient does not receive it.
    /// </summary>
    public void SetSelfMicVolume(float volume) => rtcClient.SetMicVolumeAsSender(volume);

    void Apply<T>(out T setting, T value)
    {
        // Stored first, because ApplySettings reads the properties and would otherwise send the
        // old value.
        setting = value;
        ApplySettings();
    }

    void ApplySettings()
    {
        // Keeps a change made while stopped or paused from switching the microphone or camera on.
        if (!isConnected)
            return;
        rtcClient.SetMicActiveAsSender(voiceActivity);
        rtcClient.EnableCameraAsSender(cameraActivity);
        (rtcClient.InputVolume, rtcClient.OutputVolume) = (inputVolume, outputVolume);
        (rtcClient.CancelsEcho, rtcClient.PictureQuality) = (enableHardwareAEC, contentQuality);
    }

    static string Noted(string old, string value, bool isTooLate, string note)
    {
        // Setting the same value again stays silent, as nothing would differ at the next use.
        if (isTooLate && value != old)
            Log.Warning("[GRISKRTC] " + note);
        return value;
    }
}
