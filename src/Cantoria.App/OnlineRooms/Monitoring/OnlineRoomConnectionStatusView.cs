/*
 * Shows the mark for waitSeconds after a bad judgement by OnlineRoomLoadingMeasurer. Switching the
 * object on leads to OnEnable, which starts the countdown, so OnJudged restarts it only if the
 * mark is already up.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Shows its object, the bad-connection mark, for a while after each bad judgement.</summary>
public sealed class OnlineRoomConnectionStatusView : Component
{
    public float waitSeconds = 15;

    Routine? hiding;

    protected override void OnStart()
    {
        OnlineRoomLoadingMeasurer.Instance.OnIsBadConnectedChanged += OnJudged;
        Owner.SetActive(false);
    }

    protected override void OnEnable() => HideLater();

    protected override void OnDestroy() => OnlineRoomLoadingMeasurer.Instance.OnIsBadConnectedChanged -= OnJudged;

    void OnJudged(bool isBad)
    {
        // A good judgement does not hide the mark early.
        if (!isBad)
            return;
        if (IsRunning)
            HideLater();
        else
            Owner.SetActive(true);
    }

    void HideLater()
    {
        // Without this the older countdown would still run: bad judgements at 0 and 10 seconds
        // should hide the mark at 25, not 15.
        hiding?.Stop();
        hiding = After(waitSeconds, () => Owner.SetActive(false));
    }
}
