namespace TolvSmph;

/// <summary>A number of two digits. Unlike a label it shapes no text when the number changes.</summary>
public sealed class CountLabel : SceneObject
{
    static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public uint Count { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var style = TextStyle.Button.In(Count == 0 ? Palette.Muted : Palette.Text) with { Size = 30 };
        painter.DrawText(Digits[Count / 10 % 10], style, new SKPoint(Width * 0.25f, Height / 2), Anchor.Center);
        painter.DrawText(Digits[Count % 10], style, new SKPoint(Width * 0.75f, Height / 2), Anchor.Center);
    }
}
