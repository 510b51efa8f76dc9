/*
 * Compares the room's remaining time with the marks once a second, from the moment the component
 * is enabled. Watch calls Notify when a mark's minute begins and Hide when it is over, and
 * shownMinits holds the mark on screen, or null.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Slides a warning in for the minute in which the remaining time reads one of its marks.</summary>
public sealed class OnlineRoomPushView(params OnlineRoomPushView.Notification[] notifications) : Component
{
    const float SlideSeconds = 0.2f;

    internal Image notifyImage = null!;
    internal SceneObject guestClose = null!;

    Vector2 defaultPosition;
    Tween? slide;
    int? shownMinits;

    static double RemainMinits => OnlineRoomManager.Instance.GetRemainTime().TotalMinutes;

    /// <summary>A guest can close it; the owner, who decides when the room ends, keeps it for its minute.</summary>
    public void Notify(Sprite sprite, int minits)
    {
        notifyImage.Sprite = sprite;
        guestClose.SetActive(!OnlineLobby.Instance.IsOwner);
        // A mark that follows while another is shown only swaps the picture, without a second
        // slide.
        if (shownMinits is null)
            Slide(0, 1);
        shownMinits = minits;
    }

    public void Hide()
    {
        if (shownMinits is not null)
            Slide(1, 0);
        shownMinits = null;
    }

    /// <summary>
    /// The layout position is the hidden one: rate 0 puts the owner there, invisible, and rate 1 at
    /// zero.
    /// </summary>
    public void SetShowRate(float rate) =>
        (Owner.Position, Owner.IsVisible) = (defaultPosition * (1 - Math.Clamp(rate, 0, 1)), rate > 0);

    protected override void OnCreate() => defaultPosition = Owner.Position;

    protected override void OnEnable()
    {
        SetShowRate(0);
        StartRoutine(Watch());
    }

    protected override void OnDisable()
    {
        slide?.Stop();
        shownMinits = null;
    }

    void Slide(float from, float to)
    {
        slide?.Stop();
        slide = Tween.Value(Owner, from, to, SlideSeconds, SetShowRate);
    }

    IEnumerable<Wait> Watch()
    {
        // Starting from the current time leaves out a minute that has already begun.
        for (var lastRemainMinits = RemainMinits; ;)
        {
            yield return Wait.Seconds(1);
            var now = RemainMinits;
            // Mark 5 covers 5.99 down to 5.00: a step from 6.01 to 5.99 shows it, and 4.99 hides
            // it.
            foreach (var (sprite, minits) in notifications)
                if (now < minits + 1 && minits + 1 <= lastRemainMinits)
                    Notify(sprite, minits);
            if (now < shownMinits)
                Hide();
            lastRemainMinits = now;
        }
    }

    public readonly record struct Notification(Sprite sprite, int minits);
}
