/*
 * Keeps the latest wish of each user and holds the screen awake while at least one of them is
 * NeverSleep. A user lets go by sending Default; if KaraokeManager does so while OnlineLobby still
 * asks for NeverSleep, the screen stays awake.
 */
namespace TolvSmph;

/// <summary>Holds off the screensaver for as long as any of its users asks.</summary>
public sealed class ScreenSleepController
{
    public enum UserTag { KaraokeManager, OnlineLobby }

    public enum SleepType { Default, NeverSleep }

    readonly Dictionary<UserTag, SleepType> mSettingDic = [];

    public ScreenSleepController() => Log.Info($"[ScreenSleepController] Default Setting {Setting}");

    public static ScreenSleepController Instance => Stage.Local<ScreenSleepController>();

    static string Setting => Stage.Find<IWindow>() is { KeepsScreenAwake: true } ? "NeverSleep" : "SystemSetting";

    public void SetScreenSleepType(UserTag user, SleepType type)
    {
        Log.Info($"[ScreenSleepController] SetScreenSleepType {user}, {type}");
        mSettingDic[user] = type;
        UpdateScreenSleepTimeOut();
    }

    void UpdateScreenSleepTimeOut()
    {
        var staysAwake = mSettingDic.ContainsValue(SleepType.NeverSleep);
        // Without a window the wish is only remembered, and the next SetScreenSleepType call that
        // finds a window applies it. An unchanged setting is neither written nor logged.
        if (Stage.Find<IWindow>() is not { } window || window.KeepsScreenAwake == staysAwake)
            return;
        window.KeepsScreenAwake = staysAwake;
        Log.Info($"[ScreenSleepController] SleepSettingChanged: {Setting}");
    }
}
