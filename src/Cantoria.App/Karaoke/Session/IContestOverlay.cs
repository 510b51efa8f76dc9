namespace TolvSmph;

/// <summary>The live ranking board of a contest song, as the session drives it.</summary>
public interface IContestOverlay
{
    bool IsPrepared { get; }

    bool HasFailed { get; }

    int vibrationType { set; }

    void Prepare(string requestNumber, double startTimeSec, double endTimeSec);

    void Start();

    void Stop();

    /// <summary>Called in every frame, whatever the session does.</summary>
    void UpdateState();

    void UpdateDrawing(double scoringTimeSec);

    /// <summary>Whether the board lies beside a shrunken picture, as in a wide window.</summary>
    void SetBackground(bool isLandscape);
}
