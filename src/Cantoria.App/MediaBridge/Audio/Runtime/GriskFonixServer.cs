/*
 * Keeps one registered component on the stage and passes pauses on to the runtime. Reading
 * instance adds a component when none is registered, OnCreate registers the first, and OnDisable
 * clears the entry.
 */
namespace Grisk.Fonix;

/// <summary>Tells the audio runtime, and whoever hooks in around it, when the window is minimised and restored.</summary>
public sealed class GriskFonixServer : Component
{
    public Action<bool>? onApplicationPausePreProcess;
    public Action<bool>? onApplicationPausePostProcess;

    public static GriskFonixServer instance => _instance ?? Common.Plugin.managerObject.AddComponent<GriskFonixServer>();

    static GriskFonixServer? _instance
    {
        get => Stage.Find<GriskFonixServer>();
        set => Stage.Current.Provide(value);
    }

    public static void CreateInstance() => _ = instance;

    /// <summary>
    /// Goes through _instance, since instance would create a component only to destroy it.
    /// </summary>
    public static void DestroyInstance() => _instance?.Destroy();

    protected override void OnCreate()
    {
        if (_instance == null)
            _instance = this;
        else
            Destroy();
    }

    protected override void OnDisable()
    {
        // A surplus component that is disabled must not clear the entry of the registered one.
        if (_instance == this)
            _instance = null;
    }

    protected override void OnPause(bool isPaused)
    {
        onApplicationPausePreProcess?.Invoke(isPaused);
        Plugin.Pause(isPaused);
        onApplicationPausePostProcess?.Invoke(isPaused);
    }
}
