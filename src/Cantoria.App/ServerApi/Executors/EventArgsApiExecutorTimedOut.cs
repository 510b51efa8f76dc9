namespace TolvSmph.ServerApi;

public delegate void EventHandlerApiExecutorTimedOut(EventArgsApiExecutorTimedOut report);

/// <summary>Tells the whole app that an executor's request has timed out.</summary>
public sealed class EventArgsApiExecutorTimedOut(Type executorClassType, bool useNotification) : EventArgs
{
    public Type executorClassType { get; } = executorClassType;

    public bool useNotification { get; } = useNotification;
}
