/*
 * Moves a group of tickers in step, through a cycle of Pause and Moving. StartMoving only sets
 * when the pause ends; OnFrame then releases the tickers, and begins the next pause once no
 * flowing one still moves. FlowChanged from a ticker leads to Refresh, which restarts the cycle if
 * a text flows.
 */
namespace TolvSmph;

/// <summary>Starts the tickers of one cell or page together, waits for all to arrive, rests, and starts them again.</summary>
public sealed class TickerManager(params IEnumerable<TickerTextScript> tickers) : Component
{
    public enum State { Stop, Pause, Moving }

    public readonly List<TickerTextScript> Tickers = [.. tickers];
    public float TimeWaitSec = 2;
    public bool IsAutoStart = true;

    double timeStart;

    public State state { get; private set; }

    /// <summary>To be called after the texts have changed.</summary>
    public void Refresh()
    {
        state = State.Stop;
        if (IsAutoStart && Tickers.Exists(static ticker => ticker.IsFlow))
            StartMoving();
    }

    public void StartMoving()
    {
        // With TimeWaitSec at 2, a call at time 10 releases the texts in the first frame at or
        // after 12.
        if (Tickers.Count > 0)
            (state, timeStart) = (State.Pause, FrameClock.Time + TimeWaitSec);
    }

    protected override void OnStart()
    {
        foreach (var ticker in Tickers)
            ticker.FlowChanged += Refresh;
        if (IsAutoStart)
            StartMoving();
    }

    protected override void OnFrame()
    {
        if (state == State.Pause && FrameClock.Time >= timeStart)
        {
            // Texts that fit get false here and stay at rest.
            Tickers.ForEach(static ticker => ticker.IsMoving = ticker.IsFlow);
            state = Tickers.Exists(static ticker => ticker.IsFlow) ? State.Moving : State.Stop;
        }
        else if (state == State.Moving && !Tickers.Exists(static ticker => ticker is { IsFlow: true, IsMoving: true }))
            StartMoving();
    }
}
