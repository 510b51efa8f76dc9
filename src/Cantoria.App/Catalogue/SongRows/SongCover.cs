namespace TolvSmph;

/// <summary>A song's cover. Until one has come, or without one, it is a record sleeve coloured by the title.</summary>
public sealed class SongCover : SceneObject
{
    internal const float CornerShare = 0.14f;

    // Rows that fly past are not worth a request.
    const float PatienceSeconds = 0.1f;

    static readonly Brush[] Sleeves =
    [
        Sleeve(Palette.Pink, Palette.Violet), Sleeve(Palette.Orange, Palette.Pink), Sleeve(Palette.Cyan, Palette.Violet),
        Sleeve(Palette.Green, Palette.Cyan), Sleeve(Palette.Gold, Palette.Red), Sleeve(Palette.Violet, Palette.Raised),
        Sleeve(Palette.Red, Palette.Violet),
    ];

    string initial = "", awaitedRequestNo = "";
    double askAt;
    float drawnSide, drawnPixelsPerUnit;
    Brush sleeve = Palette.Raised;
    Sprite? icon, picture;
    Task? download;

    public SongCover() => Add(new Hooks { EveryFrame = AwaitPicture });

    public void Show(string title, string requestNo = "")
    {
        var letter = title.EnumerateRunes().Take(1).Select(rune => rune.ToString()).FirstOrDefault("");
        Show(title, letter, letter == "" ? MaterialIconKind.MusicNote : (Sprite?)null);
        (awaitedRequestNo, askAt) = (requestNo, FrameClock.Time + PatienceSeconds);
        picture = SongCovers.Current.Known(requestNo);
    }

    /// <summary>Readies the glyph of the initial that a sleeve is soon to show for a title, at the size last drawn.</summary>
    public void Foresee(string title) => GlyphWarmer.Warm(title, InitialStyle(drawnSide), drawnPixelsPerUnit, runes: 1);

    /// <summary>A tile for what is no song, such as an artist.</summary>
    public void ShowIcon(string name, Sprite symbol) => Show(name, "", symbol);

    protected override void Draw(Painter painter)
    {
        var (area, canvas) = (Bounds, painter.Canvas);
        var (side, radius) = (area.Width, area.Width * CornerShare);
        (drawnSide, drawnPixelsPerUnit) = (side, painter.PixelsPerUnit);
        SongCovers.Current.ShownSide = (int)MathF.Round(side * drawnPixelsPerUnit);
        if (picture is not null)
        {
            picture.Draw(painter, area, Palette.Text);
            return;
        }

        var middle = new SKPoint(area.MidX, area.MidY);
        painter.DrawRoundRect(area, radius, sleeve);
        if (icon is not null)
        {
            icon.Draw(painter, SKRect.Inflate(area, -side * 0.22f, -side * 0.22f), Palette.Text);
            return;
        }
        canvas.DrawCircle(middle, side * 0.41f, painter.Fill(Palette.Ground.Faded(0.5f)));
        var groove = SKRect.Inflate(area, -side * 0.16f, -side * 0.16f);
        canvas.DrawArc(groove, -75, 55, useCenter: false, painter.Stroke(Palette.Text.Faded(0.35f), side * 0.014f));
        canvas.DrawArc(groove, 105, 55, useCenter: false, painter.Stroke(Palette.Text.Faded(0.35f), side * 0.014f));
        painter.DrawText(initial, InitialStyle(side), middle, Anchor.Center);
    }

    static TextStyle InitialStyle(float side) => TextStyle.Display with { Size = MathF.Round(side * 0.38f) };

    static Brush Sleeve(SKColor top, SKColor bottom) => Brush.Vertical(top, bottom.MixedWith(Palette.Ground, 0.2f));

    void Show(string name, string letter, Sprite? symbol)
    {
        // Not the runtime's hash, which changes with every start.
        var hash = name.Aggregate(0u, (sum, character) => sum * 31 + character);
        sleeve = name == "" ? Palette.Raised : Sleeves[hash % Sleeves.Length];
        (initial, icon, picture, awaitedRequestNo, download) = (letter, symbol, null, "", null);
        Invalidate();
    }

    // Asks once for each showing, so that a download that fails is tried again only when the cover is shown anew.
    void AwaitPicture()
    {
        if (awaitedRequestNo == "" || FrameClock.Time < askAt)
            return;
        if (!(download ??= SongCovers.Current.Fetch(awaitedRequestNo)).IsCompleted)
            return;
        Change(ref picture, SongCovers.Current.Known(awaitedRequestNo));
        awaitedRequestNo = "";
    }
}
