/*
 * Checks layout, line breaking, drawing and picture decoding on the 1000×1000 headless stage that
 * each test gets anew from its base class. Tests spawn objects, step the host where time must move
 * on, then read screen bounds, captured pixels or the redraw flag. The decoding test also forges a
 * PNG header by hand, to try the decoder on a size that the pixels do not back.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Cantoria.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void AnchorsPlaceWithTheYAxisUp()
    {
        // Offsets count upwards, so -20 from the top edge lies 20 pixels down; the left edge is
        // 1000 - 10 - 100 = 890.
        var cornered = Stage.Spawn(new Box().Sized(100, 50).At(Anchor.TopRight, -10, -20));
        Assert.Equal(SKRect.Create(890, 20, 100, 50), cornered.ScreenBounds);
        Assert.Equal(new SKRect(10, 20, 970, 960), Stage.Spawn(new Box().Inset(10, 20, 30, 40)).ScreenBounds);
        Assert.Equal(new SKRect(0, 250, 1000, 750), Stage.Spawn(new Box().Shaped(2)).ScreenBounds);
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndClosesUpBehindWhatIsSwitchedOff()
    {
        Box fixedOne = new Box().Wide(200), single = new Box().Grow(), twice = new Box().Grow(2);
        // Of 1000, the padding takes 100, the two gaps 100 and the fixed box 200. The 600 left are
        // split 1:2 into 200 and 400, and the first growing box starts at 50 + 200 + 50 = 300.
        Stage.Spawn(new Row(50) { fixedOne, single, twice }.Padded(50));
        Assert.Equal((300, 200, 400), (single.ScreenBounds.Left, single.Width, twice.Width));

        fixedOne.SetActive(false);
        Assert.Equal(50, single.ScreenBounds.Left);
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedTextAndTellsOfIt()
    {
        var label = new Label(Plain, "あ") { Wraps = true };
        var column = Stage.Spawn(new Column { label }.Wide(205).PinY(1));
        Host.Step();
        var resizes = 0;
        // Subscribed after the first step, so that the initial layout is not counted as a resize.
        column.Resized += () => resizes++;
        label.Text = new string('国', 25);
        Host.Step();

        Assert.Equal((3 * Plain.LineHeight, 1), (column.Height, resizes));
    }

    /// <summary>
    /// At 20 pixels a character, five fit into 101. A full stop may not open a line nor an opening
    /// bracket close one, so the character before moves down or the break comes early; a space
    /// stays on the line it ends.
    /// </summary>
    [Theory]
    [InlineData("国国国国国。国", "国国国国|国。国")]
    [InlineData("国国国国「国」", "国国国国|「国」")]
    [InlineData("国国国 karaoke", "国国国 |karaoke")]
    [InlineData("国\n\n国", "国||国")]
    public void LinesBreakWhereAReaderExpects(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', LineBreaker.Break(text, Plain, 101).Select(line => text[line])));

    [Fact]
    public void AlphaNestsAndClippingCuts()
    {
        var inner = new Box(SKColors.White) { Alpha = 0.5f }.Sized(400);
        Stage.Spawn(new SceneObject { Alpha = 0.5f }.Holding(inner).Sized(200).Clipped());
        using var picture = Host.Capture();

        // Half of a half leaves 255 / 4, about 64. The clip spans 400 to 600, so x = 650 lies
        // inside the inner box but is cut off.
        Assert.InRange(picture.Pixels[(500 * 1000 + 500) * 4], 62, 66);
        Assert.Equal(0, picture.Pixels[(500 * 1000 + 650) * 4]);
    }

    [Fact]
    public void OnlyAChangeThatShowsAsksForARedraw()
    {
        Box shown = new(SKColors.White), hidden = new(SKColors.White);
        Stage.Spawn(new SceneObject { shown, new SceneObject { IsVisible = false }.Holding(hidden), new ScrollView(new Box()) });
        using var surface = SKSurface.Create(new SKImageInfo(1000, 1000));
        Host.Step();
        // Drawing answers the request that spawning made; without it the flag would still be set
        // below.
        Host.Stage.Draw(surface.Canvas);

        (hidden.X, shown.Alpha) = (5, 1);
        Host.Run(1);
        Assert.False(Host.Stage.NeedsRedraw);
        shown.X = 5;
        Assert.True(Host.Stage.NeedsRedraw);
    }

    [Theory]
    [InlineData(400)]
    [InlineData(700)]
    [InlineData(50)]
    public void ChangedPixelsShowAtAnyScale(float side)
    {
        using var texture = new Texture(400, 400);
        Stage.Spawn(new Image(texture).Sized(side));
        // Draws the blank texture once, so that a scaled copy kept from this capture would show up
        // as stale pixels in the next.
        Host.Capture().Dispose();
        texture.Pixels.Fill(byte.MaxValue);
        texture.Apply();
        using var picture = Host.Capture();

        Assert.Equal(byte.MaxValue, picture.Pixels[(500 * 1000 + 500) * 4]);
    }

    [Fact]
    public void OnlyRealPicturesOfASaneSizeDecode()
    {
        using var small = new Texture(64, 48);
        using var huge = new Texture(20_000, 1);
        var png = small.EncodePng();
        using var decoded = Texture.Decode(png);
        // The codec reads the forged size without complaint, which shows that the header and its
        // checksum are well formed.
        using var lie = SKCodec.Create(new MemoryStream(Claiming(png, 16_000, 16_000)));

        Assert.Equal((new Vector2(64, 48), 16_000), (decoded?.Size, lie.Info.Height));
        Assert.All(
            [[], "no picture"u8.ToArray(), png[..40], huge.EncodePng(), Claiming(png, 16_000, 16_000)],
            file => Assert.Null(Texture.Decode(file)));
    }

    // A downloaded file may claim any size in its header, checksum and all, whatever its pixels hold.
    static byte[] Claiming(byte[] png, int width, int height)
    {
        // Works on a copy, as the caller goes on using the real file. In a PNG the width is at
        // byte 16 and the height at 20, both big-endian.
        var forged = png.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(forged.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(forged.AsSpan(20), height);
        // CRC-32 over the 4 bytes of chunk type and 13 of header data, from byte 12 to 28; its
        // inverted result belongs at byte 29.
        var crc = ~0u;
        foreach (var octet in forged.AsSpan(12, 17))
        {
            crc ^= octet;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320 & (0 - (crc & 1)));
        }
        BinaryPrimitives.WriteUInt32BigEndian(forged.AsSpan(29), ~crc);
        return forged;
    }
}
