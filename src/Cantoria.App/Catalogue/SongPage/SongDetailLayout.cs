/*
 * Builds the song page's scene and hands its controls to SongDetail, whose fields are empty until
 * then. Build puts two cards in a grid: one with the cover, texts and action tiles, the other with
 * the pickers and the sing button. Presses go back to SongDetail's methods, and the tiles that
 * lead elsewhere also open the view on the screen. Build must therefore run before SongDetail
 * shows a song, since ShowSong and ShowFavorite write straight to these controls.
 */
using TolvDovr;

namespace TolvSmph;

static class SongDetailLayout
{
    /// <summary>
    /// Used both by the grid and by the width test for the cover's size; the two must agree, or the
    /// cover would grow at a width where the cards do not yet stand side by side.
    /// </summary>
    const float LeastCardWidth = 820;

    public static SceneObject Build(SongDetail detail, MainScreen screen)
    {
        var page = ScrollPage.Of(
            new Grid(LeastCardWidth, Space.Medium) { SongCard(detail, screen), ChoicesCard(detail) },
            Space.PageWidth + 2 * Space.Margin);

        // Side by side, the cards have the page's whole height.
        page.Resized += () => detail.cover.Sized(page.Width >= 2 * (LeastCardWidth + Space.Margin) + Space.Medium ? 460 : 240);
        // Resets the scroll position whenever the view begins to fade in, so that the position
        // left from an earlier song is not kept.
        screen[ViewType.ViewSearch_Detail].onFadeInStart += () => page.NormalizedPosition = 1;
        return page;
    }

    static Card SongCard(SongDetail detail, MainScreen screen)
    {
        // The labels are created and assigned within the call, so the ticker manager and
        // SongDetail hold the same objects: SongDetail sets the texts and then has the manager
        // refresh.
        detail.tickerManager = new TickerManager(
            detail.songNameLabel = Line(TextStyle.Title with { Size = 60 }),
            detail.artistNameLabel = Line(TextStyle.Body),
            detail.firstLineLabel = Line(TextStyle.Caption),
            detail.functionsLabel = Line(TextStyle.Caption.Bold.In(Palette.Cyan)),
            detail.otherInfoLabel = Line(TextStyle.Caption.In(Palette.Orange)));
        // Made ahead of the card because the ranking tile holds it as part of its picture, beside
        // the trophy.
        detail.vantleCountLabel = new Label(TextStyle.Small.Bold.In(Palette.Gold)) { Alignment = Anchor.Center };

        return new Card
        {
            detail.tickerManager,
            new Column(Space.Medium)
            {
                (detail.cover = new SongCover().Sized(240)),
                new Column().Holding(detail.tickerManager.Tickers.Select(ticker => ticker.Owner)),
                new Row(Space.Small)
                {
                    (detail.lyricsButton = Tile(MaterialIconKind.TextLong, "歌詞", () =>
                    {
                        // The image is asked for before the view opens. The artist and ranking
                        // tiles keep the same order, so that the target is already at work on this
                        // song when it appears.
                        detail.ShowLyrics();
                        screen.Open(ViewType.ViewSearch_Detail_Lyric);
                    })),
                    (detail.favoriteButton = Tile(
                        detail.favoriteIcon = Icon(MaterialIconKind.HeartPlus, Palette.Pink), SongDetail.FavoriteOffer,
                        detail.StartRegisterFavorite, out detail.favoriteCaption)),
                    (detail.artistButton = Tile(MaterialIconKind.AccountMusic, "この歌手の曲", () =>
                    {
                        detail.ShowArtistLeaf(screen.One<SearchResultListArtistLeaf>());
                        screen.Open(ViewType.ViewSearch);
                    })),
                    (detail.vantleRankingButton = Tile(
                        new Row(Space.Tiny) { Icon(MaterialIconKind.Trophy, Palette.Gold), detail.vantleCountLabel },
                        "ランキング", () =>
                        {
                            // The list is asked for by request number. The tile can be pressed
                            // only while SetVantleUI has found at least one entry and the page is
                            // not online.
                            detail.PrepareRankingBoardList(screen.One<VantleRankingBoardList>());
                            screen.Open(ViewType.ViewVantle_RankingSong);
                        })),
                },
            },
        }.Padded(Space.Large);

        static TickerTextScript Line(TextStyle style) => new(style, alignment: 0.5f);
    }

    /// <summary>
    /// The four pickers sit together in replayMask, which SetActiveReplayMask makes inactive for a
    /// replay. The sing button stands outside it, so a recording can still be started. Its caption
    /// and icon here are only the first ones; SetActiveReplayMask replaces them.
    /// </summary>
    static Card ChoicesCard(SongDetail detail)
    {
        return new Card
        {
            new Column(Space.Medium)
            {
                (detail.replayMask = new Column(Space.Small)
                {
                    Picker(MaterialIconKind.PoundBox, "キー", detail.ChangeKey, out detail.keyPicker),
                    Picker(MaterialIconKind.MusicBoxMultiple, "曲タイプ", detail.ChangeMusicType, out detail.musicTypePicker),
                    Picker(MaterialIconKind.StarFourPoints, "採点", detail.ChangeScoringType, out detail.scoringPicker),
                    Picker(MaterialIconKind.RecordCircle, "録音・撮影", detail.ChangeRecordingTarget, out detail.recordingPicker),
                }.Grow()),
                (detail.singButton = new TextButton("歌う", Sing, ButtonLook.Primary, MaterialIconKind.MicrophoneVariant).High(132)
                    .Setup(button => button.Caption.Style = TextStyle.Title)
                    .Setup(button => button.Icon.Sized(64))),
            },
        }.Padded(Space.Large);

        // Joins an icon, a name and a stepper, and returns the stepper through the out parameter
        // so that SongDetail can keep it. The subject serves as both the visible label and the
        // stepper's own name.
        Row Picker(Sprite icon, string subject, Action<bool> change, out Stepper stepper) => new Row(Space.Small)
        {
            new Image(icon, Palette.Muted).Sized(48),
            new Label(TextStyle.Button, subject).Wide(200),
            (stepper = new Stepper(subject, increment =>
            {
                // The cue sounds on each press, before the change is tried and whatever comes of
                // it.
                detail.PlaybackCue(CueList.basicctrl_CURSOR);
                change(increment);
            }).Grow()),
        }.Grow();

        // Serves singing, booking and replay alike; the button does not tell them apart and leaves
        // the choice to SongDetail.
        void Sing()
        {
            detail.PlaybackCue(CueList.basicctrl_DECIDE);
            detail.StartPrepareSingGlue();
        }
    }

    static Image Icon(Sprite icon, SKColor color) => new Image(icon, color).Sized(52);

    /// <summary>
    /// The shortest form, for a tile with a plain pink icon. It leads through the next overload to
    /// the last one, where the tile is actually built.
    /// </summary>
    static Button Tile(Sprite icon, string caption, Action onClick) => Tile(Icon(icon, Palette.Pink), caption, onClick);

    static Button Tile(SceneObject picture, string caption, Action onClick) => Tile(picture, caption, onClick, out _);

    /// <summary>
    /// Gives the caption label back for tiles whose text changes later. The favourite tile needs
    /// this, as ShowFavorite switches between its two captions; the shorter overloads discard the
    /// label.
    /// </summary>
    static Button Tile(SceneObject picture, string caption, Action onClick, out Label label) =>
        new Button(onClick) { Fill = Palette.Raised, Radius = Radii.Card }.Holding(new Column(Space.Tiny)
        {
            picture.PinX(0.5f),
            (label = new Label(TextStyle.Small.Bold.In(Palette.Text), caption) { Alignment = Anchor.Center }),
        }).Padded(Space.Tiny, 20).Grow();
}
