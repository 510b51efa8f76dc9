/*
 * Sends the messages of MediaErrorQueue to the log, at a level chosen by their first letter. While
 * OutputLog is the queue's callback, messages reach it at once and skip the queue. Those queued
 * while no callback was set are drained by OnFrame, one per frame. The handlers of a stage share
 * one State, which counts them and keeps the first drained message.
 */
namespace Grisk.Common;

/// <summary>Writes the media libraries' complaints to the log. Only the first handler stays.</summary>
public sealed class FennrowErrorHandler : Component
{
    public bool dontDestroyOnLoad = true;

    bool isInCharge;

    public delegate void ErrorCallbackFunc(string message);

    /// <summary>The first message that was read from the queue.</summary>
    public static string? errorMessage => Shared.FirstMessage;

    public static int initializationCount => Shared.Handlers;

    static State Shared => Stage.Local<State>();

    public static void OutputLog(string? text)
    {
        switch (text)
        {
            case ['E', ..]: Log.Error("[FENNROW] Error:" + text); break;
            case ['W', ..]: Log.Warning("[FENNROW] Warning:" + text); break;
            case not null: Log.Info("[FENNROW]" + text); break;
        }
    }

    protected override void OnCreate()
    {
        // The old count decides: the first handler sees 0 and takes charge, a second sees 1 and
        // destroys itself. OnDestroy takes both off again.
        isInCharge = Shared.Handlers++ == 0;
        if (!isInCharge)
        {
            Destroy();
            return;
        }
        MediaErrorQueue.Current.Callback = OutputLog;
        Owner.OutlivesScene |= dontDestroyOnLoad;
    }

    protected override void OnEnable() => MediaErrorQueue.Current.Callback = OutputLog;

    protected override void OnDisable() => MediaErrorQueue.Current.Callback = null;

    protected override void OnFrame() => OutputErrorMessage();

    protected override void OnDestroy()
    {
        Shared.Handlers--;
        if (!isInCharge)
            return;
        MediaErrorQueue.Current.Callback = null;
        MediaErrorQueue.Current.Clear();
    }

    /// <summary>
    /// A message that went through the callback never gets here, so it does not become
    /// FirstMessage.
    /// </summary>
    static void OutputErrorMessage()
    {
        if (MediaErrorQueue.Current.Take() is not { } text)
            return;
        if (text.Length > 0)
            OutputLog(text);
        Shared.FirstMessage ??= text;
    }

    sealed class State
    {
        public string? FirstMessage;
        public int Handlers;
    }
}
