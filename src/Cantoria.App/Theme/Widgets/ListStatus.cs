/*
 * Holds a spinner, picture, message and retry button together, and Show switches between them. The
 * public Show methods differ only in the icon, text and retry action they pass, so each call
 * replaces the whole previous state.
 */
namespace TolvSmph;

/// <summary>What a list shows in place of rows: that it is loading, empty or has failed. It starts hidden.</summary>
public sealed class ListStatus : Column
{
    readonly Spinner spinner = new();
    readonly Image picture = new Image(color: Palette.Line).Sized(168);
    readonly Label message = new(TextStyle.Body.In(Palette.Muted)) { Alignment = Anchor.Center, Wraps = true };
    readonly TextButton retryButton;
    Action? retry;

    public ListStatus() : base(Space.Medium)
    {
        // Reads the field when clicked, so the one button runs whichever action the latest Show
        // stored.
        retryButton = new TextButton("もう一度試す", () => retry?.Invoke(), icon: MaterialIconKind.Refresh).PinX(0.5f);
        this.Holding(spinner, picture, message, retryButton).Padded(Space.Margin, Space.Huge).PinY(0.5f).Inactive();
    }

    public void ShowLoading() => Show(null, "", null);

    public void ShowEmpty(Sprite icon, string text) => Show(icon, text, null);

    /// <summary>
    /// A null action shows the failure without a retry button.
    /// </summary>
    public void ShowFailed(Action? tryAgain, string text = "読み込めませんでした") =>
        Show(MaterialIconKind.CloudAlertOutline, text, tryAgain);

    public void Hide() => SetActive(false);

    void Show(Sprite? icon, string text, Action? tryAgain)
    {
        (picture.Sprite, message.Text, retry) = (icon, text, tryAgain);
        // No icon means loading: the spinner and the picture are never shown together.
        spinner.SetActive(icon is null);
        picture.SetActive(icon is not null);
        retryButton.SetActive(tryAgain is not null);
        SetActive(true);
    }
}
