/*
 * Sets up what an app can reach besides its members' data: health, a download to time, the startup
 * questions and static web files. The answers come from StartupApi, which reads them from the
 * OperatorFile registered beside it. Map resolves both the API and the options from the container,
 * so AddServices has to run first.
 */
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

namespace Cantoria.Service.Operation;

/// <summary>Health, time, versions and limits, and the files of <c>assets/web</c> under <c>/cwa</c>.</summary>
sealed class OperationFeature : IServiceFeature
{
    public void AddServices(IServiceCollection services) => services.AddSingleton<OperatorFile>().AddSingleton<StartupApi>();

    public void Map(WebApplication app)
    {
        var api = app.Services.GetRequiredService<StartupApi>();
        app.MapGet(Wire.HealthPath, api.Health);
        app.MapGet(Wire.BandwidthPath, BandwidthDownload.SendAsync);
        app.MapApi<PluginParloRequestDataGetServerTime, ServerTimeAnswer>(api.Time);
        app.MapApi<PluginParloRequestDataGetOsVersion, PluginParloResponseDataGetOsVersion>(api.OsVersion);
        app.MapApi<PluginParloRequestDataGetAppVersion, PluginParloResponseDataGetAppVersion>(api.AppVersion);
        app.MapApi<PluginParloRequestDataGetMaintenanceDate, PluginParloResponseDataGetMaintenanceDateInfo[]>(api.Maintenance);
        app.MapApi<PluginParloRequestDataGetAccessControl, PluginParloResponseDataGetAccessControl>(api.AccessControl);

        // The operator's own files come first, so that a page or a banner can be added or replaced.
        var options = app.Services.GetRequiredService<ServiceOptions>();
        // Static file middleware runs in the order it was added and passes on a request it has no
        // file for, so a file here hides the asset of the same name. PhysicalFileProvider accepts
        // only absolute paths, hence GetFullPath.
        ServeFolder(app, Path.GetFullPath(Path.Combine(options.DataFolder, "web")));
        ServeFolder(app, Path.GetFullPath(Path.Combine(options.AssetsFolder, "web")));
    }

    static void ServeFolder(WebApplication app, string folder)
    {
        // PhysicalFileProvider throws for a folder that does not exist. One that is created later
        // is served only after a restart.
        if (!Directory.Exists(folder))
            return;

        // This replaces the one entry for .html and leaves the provider's other default types in
        // place.
        var types = new FileExtensionContentTypeProvider { Mappings = { [".html"] = "text/html; charset=utf-8" } };
        var files = new PhysicalFileProvider(folder);
        app.Lifetime.ApplicationStopped.Register(files.Dispose);
        app.UseStaticFiles(new StaticFileOptions { RequestPath = "/cwa", FileProvider = files, ContentTypeProvider = types });
    }
}
