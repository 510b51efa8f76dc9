/*
 * Holds a schedule entry of either kind with the address of its picture, and owns the picture once
 * downloaded. The carousel's cells show BannerSprite, so they must let go of it before ClearImages
 * disposes of it.
 */
namespace TolvSmph;

/// <summary>One banner of a carousel: the entry of the schedule that it came from, and its picture.</summary>
public sealed class ScrollBannerItem
{
    enum BannerItemState { InfoOnly, All }

    BannerItemState currentState;

    public ScrollBannerItem(PluginParloResponseDataGetAdvertisementScheduleEntry cmInfo) =>
        (CmInfo, ImageUrl) = (cmInfo, cmInfo.m_url);

    public ScrollBannerItem(PluginParloResponseDataGetVantleScheduleEntry vantleInfo) =>
        (VantleInfo, ImageUrl) = (vantleInfo, vantleInfo.m_url);

    public PluginParloResponseDataGetAdvertisementScheduleEntry? CmInfo { get; }
    public PluginParloResponseDataGetVantleScheduleEntry? VantleInfo { get; }
    public string ImageUrl { get; }
    public RoundedPicture? BannerSprite { get; private set; }

    public void SetImage(short apiRequestNumber)
    {
        // Only the first download counts. If it was no picture, the sprite stays null and HasImage
        // stays false.
        if (currentState == BannerItemState.InfoOnly)
            (BannerSprite, currentState) = (RoundedPicture.Of(apiRequestNumber), BannerItemState.All);
    }

    public bool HasImage() => BannerSprite is not null;

    public void ClearImages()
    {
        BannerSprite?.Dispose();
        BannerSprite = null;
    }
}
