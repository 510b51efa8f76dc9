/*
 * Gives the base carousel its five places, the curve that sets each card's look by its distance
 * from the middle, and a tap that opens the site of a loaded banner.
 */
namespace TolvSmph;

/// <summary>The advertisements: five banners across, the outer ones smaller and fainter.</summary>
public sealed class CMScrollBanner : ScrollBannerBase
{
    protected override int getDisplayCount() => 5;

    protected override (float, float, float) getAnimationInfo(float pos)
    {
        // At 0.5 this gives full size, anchor 0.5 and alpha 1; at 0, half size, anchor -7/45 and
        // alpha 0.
        var (away, side) = (Math.Abs(0.5f - pos), 2 * pos - 1);
        var spread = 0.5f * MathF.CopySign(MathF.Pow(Math.Abs(side), 1.25f), side) + 0.5f;
        return (1 - away, (spread * 59 - 7) / 45, 4 * (0.5f - away) * (0.5f - away));
    }

    protected override void itemClicked(int bannerItemIndex)
    {
        var item = BannerItems[bannerItemIndex];
        if (item.HasImage() && item.CmInfo is { m_cmtype: (byte)BannerKind.Site } entry)
            OpenBrowser.Open(entry.m_siteLinkUrl);
    }
}
