/*
 * Collects the summary, fields and dimensions of one report and stores it in the frame that
 * follows the request. The state runs from Ready through Sending to SendFinished, and Reset alone
 * brings it back. Entries are accepted only in Ready, so a caller resets, adds and then calls
 * RequestSend.
 */
namespace TolvSmph;

/// <summary>Collects one diagnostic report and hands it to the <see cref="UserReportFolder"/>.</summary>
public sealed class UserReportSender : Component
{
    public enum State { Ready, Sending, SendFinished }

    public enum Type { Inquiry, PlaybackError }

    readonly List<UserReport.Entry> fields = [], dimensions = [];
    State state;
    string summary = "";

    public State GetState() => state;

    public void SetSummary(string? summary) => this.summary = summary ?? "";

    public void AddField(string name, string value) => Append(fields, name, value);

    public void AddDimension(string name, string value) => Append(dimensions, name, value);

    public void Reset()
    {
        // A requested report must keep its entries until OnFrame has read them.
        if (state == State.Sending)
            return;
        (state, summary) = (State.Ready, "");
        fields.Clear();
        dimensions.Clear();
    }

    /// <summary>The report goes out in this component's next frame. Another one needs a <see cref="Reset"/> first.</summary>
    public bool RequestSend()
    {
        if (state != State.Ready)
            return false;
        if (Stage.Find<AppPaths>() is null)
        {
            Log.Error("No report client is available.");
            return false;
        }
        state = State.Sending;
        return true;
    }

    protected override void OnFrame()
    {
        if (state != State.Sending)
            return;
        // Moves on before the report is stored, so one that can't be written is logged with
        // succeeded=False and isn't tried again in the next frame.
        state = State.SendFinished;
        var report = new UserReport(
            Stage.Get<TimeProvider>().GetUtcNow(), AppConstant.AppVersionWithBuildNumber, summary, fields, dimensions);
        Log.Info($"Send User Report finished. (succeeded={UserReportFolder.Store(report)})");
    }

    void Append(List<UserReport.Entry> entries, string name, string value)
    {
        if (state == State.Ready)
            entries.Add(new(name, value));
    }
}
