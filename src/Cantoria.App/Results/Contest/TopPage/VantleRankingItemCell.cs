/*
 * Shows a featured song as a card and picks the view that a tap opens. The same item passes
 * through UpdateContent again as its answers arrive, so each group is switched on or off every
 * time and no earlier state lingers. A tap works on the item stored by the latest UpdateContent,
 * which therefore has to come first.
 */
using Vantle.Effect;

namespace TolvSmph;

/// <summary>A featured song. It leads to its ranking or, while nobody has entered, straight to singing it.</summary>
public sealed class VantleRankingItemCell : ListViewCellBase<VantleRankingItemData>
{
    const float ScoreSize = 48;

    readonly MainScreen screen;
    readonly TickerTextScript songName = new(TextStyle.Button with { Size = 38 });
    readonly TickerManager tickerManager;
    readonly Label userName = new(TextStyle.Caption.In(Palette.Text)), divName = new(TextStyle.Small);
    readonly VantleNumberRenderer highScore = new(ContestLook.Figure(ScoreSize, Palette.Gold));
    readonly SongCover cover = new();
    readonly SceneObject userNameObjGroup, challengeObj, scoreGroup;
    /// <summary>
    /// Null until the first UpdateContent; UpdateDetail and OnCellTapped both read it without a
    /// check.
    /// </summary>
    VantleRankingItemData itemData = null!;

    public VantleRankingItemCell(MainScreen screen)
    {
        this.screen = screen;
        new CardButton(OnCellTapped)
        {
            this,
            (tickerManager = new(songName)),
            new Row(20)
            {
                cover.Sized(117),
                new Column(4)
                {
                    songName.Owner,
                    (userNameObjGroup = new Row(Space.Tiny) { new Image(ContestLook.TrophyOf(1)).Sized(36), userName.Grow() }),
                    (challengeObj = new Badge("挑戦者求む！", Palette.Pink).PinX(0)),
                }.PinY(0.5f).Grow(),
                (scoreGroup = new Column { ContestLook.WithUnit(highScore.Owner, "点", ScoreSize, 24), divName.PinX(1) }
                    .PinY(0.5f)),
                new Image(MaterialIconKind.ChevronRight, Palette.Muted).Sized(48),
            },
        }.Padded(20, 0);
    }

    public override void UpdateContent(VantleRankingItemData item)
    {
        (itemData, songName.Text) = (item, item.songName);
        tickerManager.Refresh();
        cover.Show(item.songName, item.songId);
        // An empty song name means that the details are not in, and then the call for challengers
        // stays hidden too. A new item thus shows neither badge nor leader, and one with a name
        // but no rank shows the badge.
        challengeObj.SetActive(!item.hasRank && item.songName != "");
        userNameObjGroup.SetActive(item.hasRank);
        scoreGroup.SetActive(item.hasRank);
        // Eight full-width spaces take the place of an empty name, so the label always has some
        // text.
        userName.Text = item.userName == "" ? new string('\u3000', 8) : item.userName;
        divName.Text = DivCode.GetPrefName(item.divName);
        highScore.SetScore(item.score);
    }

    public void UpdateDetail(SongDetail songDetail)
    {
        songDetail.StartGetDetail(itemData.songId);
        songDetail.SetKaraokeMode(KaraokeManager.KaraokeMode.Vantle);
    }

    public void OnCellTapped()
    {
        // The flag is read at the time of the tap, so a song whose leader has not arrived yet
        // opens its detail page.
        if (itemData.hasRank)
        {
            // Ends this page's own queries before the ranking board starts one for the song.
            screen.One<VantleTopLoadingControl>().StopLoading();
            screen.One<VantleRankingBoardList>().GetRankingList(itemData.songId);
            screen.Open(ViewType.ViewVantle_RankingSong);
        }
        else
        {
            UpdateDetail(screen.One<SongDetail>());
            screen.Open(ViewType.ViewSearch_Detail);
        }
    }
}
