using static TolvSmph.KeyRange;

namespace TolvSmph;

/// <summary>A piano from F2 to B5 that shows the song's range, and which of its notes lie outside the singer's.</summary>
public sealed class Keyboard : SceneObject
{
    public static readonly SKColor ReachedColor = Palette.Green, MissedColor = Palette.Red;

    const int KeyCount = MAX_MIDI_NUMBER - MIN_MIDI_NUMBER + 1, keyWhiteNum = 25;
    const float BalloonWidth = 88, BalloonHeight = 40, BlackKeyLength = 0.6f;

    static readonly string[] NoteNames = ["ド", "レ♭", "レ", "ミ♭", "ミ", "ファ", "ソ♭", "ソ", "ラ♭", "ラ", "シ♭", "シ"];

    float fade;

    public enum Notes { Do, Re_b, Re, Mi_b, Mi, Fa, Sol_b, Sol, La_b, La, Si_b, Si }

    /// <summary>In keys from the left, like <see cref="userRange"/>; they may lie beyond either end.</summary>
    public (int Low, int High) songRange { get; private set; } = (-1, -1);

    public (int Low, int High) userRange { get; private set; } = (-1, -1);

    bool HasRanges => songRange is not ( < 0, < 0) || userRange is not ( < 0, < 0);

    SKRect KeysArea => new(BalloonWidth, 14, Width - BalloonWidth, Height - 14);

    public static Notes NoteOf(int key) => (Notes)PitchClassOf(MIN_MIDI_NUMBER + key);

    /// <summary>The middle of a key, as a share of the width. A key beyond an end counts as the last one there.</summary>
    public static float PositionOf(int key) =>
        (GetPianoKeyOffsetFromCenterDo(MIN_MIDI_NUMBER + Math.Clamp(key, 0, KeyCount - 1))
            - GetPianoKeyOffsetFromCenterDo(MIN_MIDI_NUMBER) + 0.5f) / keyWhiteNum;

    /// <summary>
    /// The song's range as it was played, and the singer's as it was sung: the song's keys outside the singer's range are
    /// marked, and a balloon at either end of the song's range takes the missed look when that end was not reached.
    /// </summary>
    public void SetValues((int Low, int High) song, (int Low, int High) user)
    {
        (songRange, userRange) = (song, user);
        Invalidate();
    }

    /// <summary>Whether the song has this key and the singer's range does not.</summary>
    public bool IsMissed(int key) => IsInSong(key) && (key < userRange.Low || key > userRange.High);

    /// <summary>Fades the ranges; the plain keys always show.</summary>
    public void SetFade(float alpha) => Change(ref fade, alpha);

    protected override void Draw(Painter painter)
    {
        DrawKeys(painter, black: false);
        DrawKeys(painter, black: true);
        if (!HasRanges)
            return;

        painter.Alpha *= fade;
        var (above, below) = (KeysArea.Top - 9, KeysArea.Bottom + 10);
        for (var key = 0; key < KeyCount; key++)
            if (IsMissed(key))
                painter.Canvas.DrawCircle(XOf(key), above, 4.5f, painter.Fill(MissedColor));
        if (userRange.High >= Math.Max(0, userRange.Low))
            painter.Canvas.DrawLine(XOf(userRange.Low), below, XOf(userRange.High), below, painter.Stroke(Palette.Cyan, 8));
        DrawBalloon(painter, songRange.Low, XOf(songRange.Low) - BalloonWidth);
        DrawBalloon(painter, songRange.High, XOf(songRange.High));
    }

    static bool IsBlack(int key) => GetPianoKeyType(MIN_MIDI_NUMBER + key) == KEYBOARD_TYPE.BLACK;

    bool IsInSong(int key) => key >= songRange.Low && key <= songRange.High;

    float XOf(int key) => KeysArea.Left + KeysArea.Width * PositionOf(key);

    SKColor ColorOf(int key) => IsMissed(key) ? MissedColor : ReachedColor;

    void DrawKeys(Painter painter, bool black)
    {
        var area = KeysArea;
        var halfWidth = area.Width / keyWhiteNum * (black ? 0.3f : 0.47f);
        var length = area.Height * (black ? BlackKeyLength : 1);
        for (var key = 0; key < KeyCount; key++)
        {
            if (IsBlack(key) != black)
                continue;
            var (x, plain) = (XOf(key), black ? Palette.Ground : Palette.Muted);
            var color = plain.MixedWith(ColorOf(key), IsInSong(key) ? fade * (black ? 0.45f : 1) : 0);
            painter.DrawRoundRect(SKRect.Create(x - halfWidth, area.Top, halfWidth * 2, length), 4, color);
        }
    }

    void DrawBalloon(Painter painter, int key, float left)
    {
        var balloon = SKRect.Create(left, KeysArea.Bottom - BalloonHeight - (IsBlack(key) ? 20 : 0), BalloonWidth, BalloonHeight);
        painter.DrawRoundRect(balloon, Radii.Pill, ColorOf(key));
        painter.DrawRoundRect(SKRect.Inflate(balloon, -3, -3), Radii.Pill, Palette.Ground);
        var middle = new SKPoint(balloon.MidX, balloon.MidY);
        painter.DrawText(NoteNames[(int)NoteOf(key)], TextStyle.Small.Bold.In(Palette.Text), middle, Anchor.Center);
    }
}
