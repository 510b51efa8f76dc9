/*
 * Paints the keyboard around its own centre, with middle C at x = 0, in layers: white keys, black
 * keys, then a balloon for each end of the range. It keeps no state and reads the ends from the
 * KeyRange at each drawing, while positions and key kinds come from that class's static helpers.
 */
using static TolvSmph.KeyRange;
using static TolvSmph.MusicStaffConstants.RangeDisplay;

namespace TolvSmph;

/// <summary>The keyboard of a <see cref="KeyRange"/>, with the range lit and a balloon naming each end.</summary>
sealed class KeyboardPicture(KeyRange range) : SceneObject
{
    const float WhiteHeight = 38, BlackHeight = 23, BlackWidth = 9, BalloonWidth = 72, BalloonHeight = 32;

    static readonly TextStyle NameStyle = TextStyle.Small.Bold.In(Palette.Ground) with { Size = 21 };
    static readonly string[] NoteNames = ["ド", "ド♯", "レ", "レ♯", "ミ", "ファ", "ファ♯", "ソ", "ソ♯", "ラ", "ラ♯", "シ"];

    protected override void Draw(Painter painter)
    {
        painter.Canvas.Translate(Width / 2 + BaseKeyOffsetPositionX, Height / 2);
        // White keys go first because the black ones overlap their edges and must stay on top.
        DrawKeys(painter, black: false);
        DrawKeys(painter, black: true);
        DrawBalloon(painter, range.minMidiNumber, LeftBalloonOffsetPosition, Palette.Cyan);
        DrawBalloon(painter, range.maxMidiNumber, RightBalloonOffsetPosition, Palette.Orange);
    }

    // A key change may take the range past either end of the keyboard.
    static float XOf(int midi) =>
        KeyHorizontalInterval * GetPianoKeyOffsetFromCenterDo(Math.Clamp(midi, MIN_MIDI_NUMBER, MAX_MIDI_NUMBER));

    static void DrawBalloon(Painter painter, int midi, Vector2 offset, SKColor color)
    {
        // Y grows downwards on the canvas, so a positive offset lifts the balloon.
        var centre = new SKPoint(XOf(midi) + offset.X * 1.1f, -offset.Y - 6);
        var body = SKRect.Create(centre.X - BalloonWidth / 2, centre.Y - BalloonHeight / 2, BalloonWidth, BalloonHeight);
        var key = new SKPoint(XOf(midi), -WhiteHeight / 2 + 4);
        // Drawn before the body, which then covers the line's upper end.
        painter.Canvas.DrawLine(centre + new SKPoint(-offset.X * 0.7f, 6), key, painter.Stroke(color, 5));
        painter.DrawRoundRect(body, Radii.Pill, color);
        // The name follows the unclamped note: an end at 85 is named as class 1, though its
        // balloon points at key 83.
        painter.DrawText(NoteNames[PitchClassOf(midi)], NameStyle, centre, Anchor.Center);
    }

    void DrawKeys(Painter painter, bool black)
    {
        var (width, height) = black ? (BlackWidth, BlackHeight) : (KeyHorizontalInterval - 2, WhiteHeight);
        for (var midi = MIN_MIDI_NUMBER; midi <= MAX_MIDI_NUMBER; midi++)
        {
            var type = GetPianoKeyType(midi);
            // Reads as (type == BLACK) != black, so each pass skips the other colour.
            if (type == KEYBOARD_TYPE.BLACK != black)
                continue;
            // Both kinds share the top edge at -19; white keys reach down to 19 and black ones to
            // 4.
            painter.DrawRoundRect(SKRect.Create(XOf(midi) - width / 2, -WhiteHeight / 2, width, height), 2, ColorOf(midi, black));
            if (type == KEYBOARD_TYPE.LEFT_DOT)
                painter.Canvas.DrawCircle(XOf(midi), WhiteHeight / 2 - 7, 2.5f, painter.Fill(Palette.Ground));
        }
    }

    SKColor ColorOf(int midi, bool black)
    {
        // Both ends count as lit. An end beyond the keyboard simply lights up to its edge: 43 to
        // 86 lights 43 to 83.
        if (midi < range.minMidiNumber || midi > range.maxMidiNumber)
            return black ? Palette.Ground : Palette.Line.MixedWith(Palette.Muted, 0.3f);
        return black ? Palette.Violet : Palette.Text;
    }
}
