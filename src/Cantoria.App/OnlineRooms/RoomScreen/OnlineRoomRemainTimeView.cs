/*
 * Asks the room manager each frame for the remaining time and writes it into two digit images and
 * a unit image, which it leaves alone while the whole minute stays the same.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>How long the room still runs: in minutes up to an hour, beyond that in whole hours.</summary>
public sealed class OnlineRoomRemainTimeView(Sprite[] DigitSprites, Sprite HourSprite, Sprite MinuteSprite) : Component
{
    internal readonly Image Digit10Img = new(), Digit1Img = new(), UnitImg = new();

    int? lastSetRemainTime;

    public void SetRemainTime(TimeSpan remaining)
    {
        var minutes = (int)Math.Floor(remaining.TotalMinutes);
        if (minutes == lastSetRemainTime)
            return;
        lastSetRemainTime = minutes;
        // Hours round down: 60 stays 60 minutes, 61 and 119 both become 1 hour, and a room past
        // its end shows 0.
        var shown = Math.Max(0, minutes > 60 ? minutes / 60 : minutes);
        Digit10Img.SetActive(shown >= 10);
        (Digit10Img.Sprite, Digit1Img.Sprite) = (DigitSprites[shown / 10 % 10], DigitSprites[shown % 10]);
        UnitImg.Sprite = minutes > 60 ? HourSprite : MinuteSprite;
        Log.Info($"[RemainTimeView] SetRemainTime to {shown}. ");
    }

    protected override void OnFrame() => SetRemainTime(OnlineRoomManager.Instance.GetRemainTime());
}
