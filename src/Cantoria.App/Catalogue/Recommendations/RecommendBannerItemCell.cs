/*
 * Holds one recommended list with its banner and tells whether the picture is still awaited.
 * SetSongListInfo opens the wait, and SetImage or UnsetLoading ends it.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>One recommended list and its banner.</summary>
public sealed class RecommendBannerItemCell : TolvViewController
{
    enum BannerItemState { NotStart, InfoOnly, All }

    readonly BannerTile tile;
    BannerItemState currentState;

    public RecommendBannerItemCell(Action<RecommendBannerItemCell> onTap) => tile = new BannerTile(() => onTap(this)).With(this);

    /// <summary>
    /// Null until the first SetSongListInfo; Unset leaves the former list in place.
    /// </summary>
    public RecommendedSongList SongList { get; private set; } = null!;
    public RoundedPicture? Picture { get; private set; }

    public PluginParloResponseDataGetRecommendedSongListInfo SongListInfo => SongList.Info;

    public void SetSongListInfo(RecommendedSongList list)
    {
        (SongList, currentState) = (list, BannerItemState.InfoOnly);
        tile.Show(SongListInfo.m_title, null);
    }

    public void SetImage(short apiRequestNumber)
    {
        // A picture that comes after Unset, or a second one, is dropped before a RoundedPicture is
        // made that would replace the one held here.
        if (currentState != BannerItemState.InfoOnly)
            return;
        tile.Show(SongListInfo.m_title, Picture = RoundedPicture.Of(apiRequestNumber));
        UnsetLoading();
    }

    public void UnsetLoading() => currentState = BannerItemState.All;

    public bool IsLoading() => currentState != BannerItemState.All;

    public void Unset()
    {
        // The tile lets go of the picture before it is disposed, so it does not draw a disposed
        // one.
        tile.Show("", null);
        Picture?.Dispose();
        (Picture, currentState) = (null, BannerItemState.NotStart);
    }

    protected override void OnDestroy() => Unset();
}
