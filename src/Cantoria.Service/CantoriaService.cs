using Cantoria.Service.Announcements;
using Cantoria.Service.Catalogue;
using Cantoria.Service.Lobby;
using Cantoria.Service.Members;
using Cantoria.Service.Operation;
using Cantoria.Service.Scores;
using Cantoria.Service.Streaming;

namespace Cantoria.Service;

/// <summary>The running service: inside the app on a loopback port, or alone for several people.</summary>
public sealed class CantoriaService : IAsyncDisposable
{
    static IServiceFeature[] Features() =>
    [
        new OperationFeature(),
        new MembersFeature(),
        new AnnouncementsFeature(),
        new CatalogueFeature(),
        new ScoresFeature(),
        new StreamingFeature(),
        new LobbyFeature(),
    ];

    readonly WebApplication app;

    CantoriaService(WebApplication app) => this.app = app;

    /// <summary>The addresses that it listens on, with the ports that the system chose.</summary>
    public IReadOnlyList<Uri> Addresses => [.. app.Urls.Select(url => new Uri(url))];

    public Uri Address => Addresses[0];

    public IServiceProvider Services => app.Services;

    /// <param name="extras">Further features, whose middleware runs before everything else.</param>
    /// <exception cref="ServiceStartException">The options are unusable, or an address or the data folder is.</exception>
    public static async Task<CantoriaService> StartAsync(ServiceOptions options, params IServiceFeature[] extras)
    {
        IServiceFeature[] features = [.. extras, .. Features()];
        var builder = WebHostSetup.CreateBuilder(options);
        builder.Services.AddSingleton(options).AddSingleton(options.Time).AddSingleton<Database>();
        foreach (var feature in features)
            feature.AddServices(builder.Services);

        var app = builder.Build();
        try
        {
            app.Services.GetRequiredService<Database>().Migrate();
            foreach (var feature in features)
                feature.Map(app);
            await app.StartAsync().ConfigureAwait(false);
            return new CantoriaService(app);
        }
        catch (Exception failure) when (ServiceStartException.Explains(failure))
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw new ServiceStartException(failure.Message, failure);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
