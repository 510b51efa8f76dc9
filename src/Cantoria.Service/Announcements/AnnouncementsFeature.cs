/*
 * Registers the notices service, then maps the notices, the message board and two banner carousels
 * to their requests.
 */
using Cantoria.Service.Operation;

namespace Cantoria.Service.Announcements;

/// <summary>Notices, the message board and the banners.</summary>
sealed class AnnouncementsFeature : IServiceFeature
{
    public void AddServices(IServiceCollection services) => services.AddSingleton<NoticesApi>();

    public void Map(WebApplication app)
    {
        var api = app.Services.GetRequiredService<NoticesApi>();
        app.MapApi<PluginParloRequestDataGetNewsMessageList, Bulletin<PluginParloResponseDataGetNewsMessage>>(api.Notices);
        app.MapApi<PluginParloRequestDataGetMessageBoard, Bulletin<PluginParloResponseDataGetMessageBoardEntry>>(api.Board);

        var file = app.Services.GetRequiredService<OperatorFile>();
        // The carousels differ only in section and picture size, so each is built by hand. The
        // section name is also the route of its pictures.
        new BannersApi(file, "topBanners", width: 1200, height: 360).Map<PluginParloRequestDataGetVantleSchedule>(app);
        new BannersApi(file, "bottomBanners", width: 1200, height: 240).Map<PluginParloRequestDataGetAdvertisementSchedule>(app);
    }
}
