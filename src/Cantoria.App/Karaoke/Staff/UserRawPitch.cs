/*
 * Turns batches of detected pitches into sparks on one scoring page, at most one spark per batch
 * and per check interval. Draw averages the measured readings, then drops the result if it comes
 * too soon, falls outside the page or does not move forward in time.
 */
using Grisk.Skorva;
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The sparks that trace the voice across a page.</summary>
public sealed class UserRawPitch : SceneObject
{
    const int MAX_NUM_DRAW_PER_PAGE = 100;

    readonly ScoringPage page;
    readonly ObjectPool<Spark> objectsPool;
    readonly StopWatch timer = new();
    double preDisplayDetectedTime;

    public UserRawPitch(ScoringPage page)
    {
        (this.page, objectsPool) = (page, new(MAX_NUM_DRAW_PER_PAGE, this, () => new Spark(page.Material)));
        Add(timer);
    }

    public IReadOnlyList<Spark> Sparks => objectsPool.Used;

    public void Draw(List<UserRawPitchData> pitches, double latency)
    {
        var (count, midiSum, timeSum) = (0, 0, 0.0);
        foreach (var pitch in pitches)
        {
            if (pitch.isMeasured == SkorvaConstant.TRUE)
                (count, midiSum, timeSum) = (count + 1, midiSum + pitch.midiNumber, timeSum + pitch.detectedTime);
        }
        // The zero count must leave here, before the divisions below. Readings that come before
        // the interval is up are dropped, not carried into the next batch.
        if (count == 0 || timer.GetElapsedTimeInSeconds() < Trajectory.CheckDuration)
            return;

        var time = timeSum / count - latency;
        if (!page.displayTimeSec.Contains(time) || time <= preDisplayDetectedTime)
            return;

        // Whole-number division cuts the mean pitch down: 60, 61 and 61 sum to 182 and give 60.
        // With no spark from the pool, the timer and the last time still move on.
        objectsPool.GetObject()?.Fly(new Vector2(page.XOf(time), page.YOf(midiSum / count) + Trajectory.IconOffsetPositionY));
        timer.Restart();
        preDisplayDetectedTime = time;
    }

    public void Erase()
    {
        objectsPool.ClearObjects();
        // Without this, a pass over the page from an earlier time would show nothing until it went
        // beyond the last spark.
        preDisplayDetectedTime = 0;
    }
}
