/*
 * Holds two status displays, one for a timeout and one for other failures or an empty result, and
 * shows at most one of them. The retry action given at construction is handed on with either
 * failure.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>What a list that the service fills says when it got no rows.</summary>
public sealed class ListMessages : Column
{
    public readonly ListStatus notFoundMessage = new(), timeoutMessage = new();

    readonly Sprite emptyIcon;
    readonly string emptyText;
    readonly Action? retry;

    public ListMessages(Sprite emptyIcon, string emptyText, Action? retry = null)
    {
        (this.emptyIcon, this.emptyText, this.retry) = (emptyIcon, emptyText, retry);
        this.Holding(notFoundMessage, timeoutMessage).PinY(0.5f);
    }

    /// <summary>
    /// Hides both first, so an earlier message never stays beside a new one. A failure is shown
    /// even if rows exist, since isEmpty counts only after a success.
    /// </summary>
    public void Show(ApiResultState result, bool isEmpty)
    {
        Hide();
        if (result == ApiResultState.Timeout)
            timeoutMessage.ShowFailed(retry, "サーバから応答がありませんでした");
        else if (result != ApiResultState.Success)
            notFoundMessage.ShowFailed(retry);
        else if (isEmpty)
            notFoundMessage.ShowEmpty(emptyIcon, emptyText);
    }

    public void Hide()
    {
        notFoundMessage.Hide();
        timeoutMessage.Hide();
    }
}
