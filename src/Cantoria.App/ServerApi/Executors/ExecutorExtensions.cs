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
}
