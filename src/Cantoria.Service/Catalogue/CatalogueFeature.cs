/*
 * Registers the catalogue's shared services, then starts loading the songs and maps the APIs. Map
 * does not wait for the scan before mapping, but shutdown does wait for it.
 */
namespace Cantoria.Service.Catalogue;

/// <summary>The songs, and every way to find them.</summary>
sealed class CatalogueFeature : IServiceFeature
{
    public void AddServices(IServiceCollection services) => services
        .AddSingleton<SongCatalogue>()
        .AddSingleton<SongScanner>()
        .AddSingleton<PlayLog>()
        .AddSingleton<Favourites>();

    public void Map(WebApplication app)
    {
        var services = app.Services;
        // The play counts are read here, before Load is called, whereas Scan is handed over as a
        // delegate for Load to run.
        var scanning = services.GetRequiredService<SongCatalogue>()
            .Load(services.GetRequiredService<SongScanner>().Scan, services.GetRequiredService<PlayLog>().Counts());
        // The database must not be closed under a scan.
        app.Lifetime.ApplicationStopped.Register(() => Task.WaitAny(scanning));

        // Each API is created once and serves all its requests, so what it holds, such as the
        // drawn banners, outlives a request.
        T Api<T>() => ActivatorUtilities.CreateInstance<T>(services);
        Api<SearchApi>().Map(app);
        Api<SuggestionsApi>().Map(app);
        Api<OlderSearchApi>().Map(app);
        Api<DetailApi>().Map(app);
        Api<ChartsApi>().Map(app);
        Api<MyListsApi>().Map(app);
        Api<RecommendationsApi>().Map(app);
    }
}
