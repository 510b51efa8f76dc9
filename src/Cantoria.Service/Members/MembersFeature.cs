/*
 * Registers the member services as singletons and binds the account, login, profile and token
 * requests to methods of one MembersApi. AddServices has to run before Map, which resolves what it
 * registered.
 */
namespace Cantoria.Service.Members;

/// <summary>Accounts and their tokens.</summary>
sealed class MembersFeature : IServiceFeature
{
    public void AddServices(IServiceCollection services) =>
        services.AddSingleton<UserIdKey>().AddSingleton<Accounts>().AddSingleton<LoginThrottle>().AddSingleton<MembersApi>();

    public void Map(WebApplication app)
    {
        // The key is opened before any route is mapped, because UserIdKey.Hash throws until Open
        // has run. A missing or wrong key file throws here, so no member route gets mapped.
        app.Services.GetRequiredService<UserIdKey>().Open();
        var api = app.Services.GetRequiredService<MembersApi>();
        app.MapApi<PluginParloRequestDataLinkMirevoIdByZorp, NewAccountAnswer>(api.CreateAccount);
        app.MapApi<PluginParloRequestDataLoginByCompanyMemberId, LoginAnswer>(api.Login);
        app.MapApi<PluginParloRequestDataGetMirevoMemberInfo, ProfileAnswer>(api.GetProfile);
        app.MapApi<PluginParloRequestDataUpdateMirevoMemberInfoByZorp, ProfileAnswer>(api.UpdateProfile);
        app.MapApi<PluginParloRequestDataPublishMusicStreamingToken, StreamingTokenAnswer>(api.PublishStreamingToken);
        app.MapApi<PluginParloRequestDataLogout, NoAnswer>(api.Logout);
        app.MapApi<PluginParloRequestDataDeleteMember, NoAnswer>(api.Delete);
    }
}
