/*
 * Animates one message from arrival to removal. The template must set the fields before Model
 * writes into them, and OnCreate takes the starting font size and padding from the balloon.
 * OnFrame then does all the moving, and destroys the object once a removed balloon has closed.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>One balloon of the chat. It grows in, shrinks once it is no longer the newest, and fades out.</summary>
public sealed class ChatMessageView : Component
{
    const float OldFontSize = 28, Approach = 0.2f, RatePerSecond = 3;

    internal Label messageField = null!, nameText = null!;
    internal Box balloon = null!, iconImage = null!;
    internal SceneObject balloonBound = null!;
    internal Vector4 oldPadding;

    Vector4 padding;
    float fontSize, rate;
    bool isOld;

    public bool Removed { get; private set; }

    public OnlineChat.ChatMessage Model
    {
        // A message that is already old when bound starts out so, since its event will not fire
        // again.
        set
        {
            (messageField.Text, nameText.Text, isOld) = (value.message, MemberNames.Initials(value.userName), value.isOld);
            value.OnIsOldChanged += now => isOld = now;
            TakeColors(value);
        }
    }

    public void Remove() => Removed = true;

    protected override void OnCreate()
    {
        var (left, top, right, bottom) = balloon.Padding;
        (fontSize, padding) = (messageField.FontSize, new Vector4(left, right, top, bottom));
    }

    protected override void OnFrame()
    {
        if (isOld)
        {
            fontSize += (OldFontSize - fontSize) * Approach;
            padding += (oldPadding - padding) * Approach;
            // The rounded size is just for display; fontSize keeps its fraction, so that small
            // steps still add up.
            messageField.FontSize = MathF.Round(fontSize);
            var whole = Vector4.Round(padding);
            balloon.Padding = new Insets(whole.X, whole.Z, whole.Y, whole.W);
        }

        // Opening or closing takes a third of a second, and a removal halfway through opening
        // turns back from there. At rate 0.25 the height is half but the alpha 0.06, so room is
        // made before the text shows.
        rate = Math.Clamp(rate + FrameClock.DeltaTime * (Removed ? -RatePerSecond : RatePerSecond), 0, 1);
        if (Removed && rate == 0)
            Owner.Destroy();
        else
            (Owner.Alpha, Owner.Height) = (rate * rate, balloonBound.Height * MathF.Sqrt(rate));
    }

    void TakeColors(OnlineChat.ChatMessage message)
    {
        iconImage.Fill = message.Color;

        // Toned down, so that white text can be read on each of the colours.
        balloon.Fill = Palette.Raised.MixedWith(message.SubColor, 0.3f);
    }
}
