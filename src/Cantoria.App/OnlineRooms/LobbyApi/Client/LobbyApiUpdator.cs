namespace TolvSmph.LobbyApi;

/// <summary>Drives the lobby executors, and gives pollers their tick. The main scene has one.</summary>
public sealed class LobbyApiUpdator : Component
{
    const float PollingSeconds = 1;

    Action? dispatchForPolling;
    double nextDispatch;

    /// <summary>Raised once a second. The first subscriber starts the ticks, and so gets one at once.</summary>
    public event Action? DispatchForPolling
    {
        add
        {
            bool wasIdle = dispatchForPolling is null;
            dispatchForPolling += value;
            if (wasIdle)
                Dispatch();
        }
        remove => dispatchForPolling -= value;
    }

    public static LobbyApiUpdator Instance => Stage.Get<LobbyApiUpdator>();

    protected override void OnCreate() => Stage.Current.Provide(this);

    protected override void OnFrame()
    {
        ApiExecutor.UpdateAllExecutors();
        if (FrameClock.RealTime >= nextDispatch)
            Dispatch();
    }

    // By real time, as the service judges a member's silence: a machine that drops frames must not be taken for gone.
    void Dispatch()
    {
        nextDispatch = FrameClock.RealTime + PollingSeconds;
        dispatchForPolling?.Invoke();
    }
}
