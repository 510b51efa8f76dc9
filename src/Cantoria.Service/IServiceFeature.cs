namespace Cantoria.Service;

/// <summary>One area of the service. It is listed in <see cref="CantoriaService"/>.</summary>
public interface IServiceFeature
{
    /// <summary><see cref="ServiceOptions"/>, <see cref="TimeProvider"/> and <see cref="Database"/> are already there.</summary>
    void AddServices(IServiceCollection services);

    /// <summary>Adds routes, once the database is up to date. The app's start waits for this, so it must be quick.</summary>
    void Map(WebApplication app);
}
