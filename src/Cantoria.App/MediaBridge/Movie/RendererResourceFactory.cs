/*
 * Keeps the registered factories by priority and, for each new playback, takes the resource of the
 * first that makes one.
 */
namespace Grisk.Cinvo.Detail;

/// <summary>Makes renderer resources of one kind. The registered factories are asked in the order of their priorities.</summary>
abstract class RendererResourceFactory
{
    static SortedList<int, RendererResourceFactory> factoryList => Stage.Local<SortedList<int, RendererResourceFactory>>();

    public static void RegisterFactory(RendererResourceFactory factory, int priority) => factoryList[priority] = factory;

    public static void DisposeAllFactories() => factoryList.Clear();

    public static RendererResource? DispatchAndCreate(bool additive)
    {
        // The query is lazy and runs from the lowest number up, so once a factory has made a
        // resource no later one is asked and no second resource is left undisposed.
        var resource = factoryList.Values.Select(factory => factory.CreateRendererResource(additive))
            .FirstOrDefault(made => made is not null);
        if (resource is null)
            Log.Error("[FENNROW] unsupported movie.");
        return resource;
    }

    protected abstract RendererResource? CreateRendererResource(bool additive);
}
