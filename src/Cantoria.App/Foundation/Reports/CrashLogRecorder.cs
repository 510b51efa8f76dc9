namespace TolvSmph;

/// <summary>Records nothing: an exception that escapes a component is in the stage's log already.</summary>
public sealed class CrashLogRecorder
{
    public static void Setup() => Stage.Local<CrashLogRecorder>();
}
