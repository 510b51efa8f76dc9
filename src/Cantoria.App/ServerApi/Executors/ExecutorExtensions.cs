namespace TolvSmph.ServerApi;

/// <summary>How a component comes by an executor.</summary>
public static class ExecutorExtensions
{
    /// <summary>Adds an executor to the object, with the listener of its reports.</summary>
    public static T AddExecutor<T>(this SceneObject owner, EventHandlerApiExecutorFinished listener) where T : ApiExecutor, new()
    {
        var executor = owner.AddComponent<T>();
        executor.ApiFinished += listener;
        return executor;
    }

    /// <summary>Drops the requests of all the object's executors. None of them will be reported.</summary>
    public static void CloseExecutors(this SceneObject owner)
    {
        foreach (var executor in owner.Components.OfType<ApiExecutor>())
            executor.CloseExecutor();
    }
}
