using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Engine;

/// <summary>
/// One running world: its scene objects, its clock and the facilities of its machine. Static faces such as
/// <see cref="Log"/> speak of <see cref="Current"/>, so that several stages can live in one process.
/// </summary>
public sealed partial class Stage : IDisposable
{
    static readonly AsyncLocal<Stage?> current = new();
    static int slotCount;

    readonly Lock slotLock = new();
    readonly Stack<IDisposable> owned = [];
    object?[] slots = [];

    /// <summary>Makes an empty stage, which becomes the current one.</summary>
    public Stage(TimeProvider? time = null, ILogger? logger = null)
    {
        MakeCurrent();
        Provide(time ?? TimeProvider.System);
        Provide(logger ?? NullLogger.Instance);
        Clock = new StageClock(Get<TimeProvider>());
        Root = SceneObject.CreateRoot(this);
        Input = new InputRouter(this);
        Resize(1280, 720);
    }

    /// <summary>The stage of the calling context. Tasks and timers inherit it from the code that starts them.</summary>
    public static Stage Current => current.Value ?? throw new InvalidOperationException("No stage is running here.");

    internal static Stage? CurrentOrNone => current.Value;

    /// <summary>The parent of everything on the stage. It has the size of the screen, in pixels.</summary>
    public SceneObject Root { get; }

    public InputRouter Input { get; }

    internal StageClock Clock { get; }

    public void MakeCurrent() => current.Value = this;

    /// <summary>Offers a facility to all that runs on this stage. Whoever provides it also disposes it.</summary>
    public Stage Provide<T>(T? facility) where T : class
    {
        lock (slotLock)
        {
            var index = Slot<T>.Index;
            if (index >= slots.Length)
                Array.Resize(ref slots, index + 32);
            slots[index] = facility;
        }
        return this;
    }

    /// <summary>A facility that the machine may lack.</summary>
    public static T? Find<T>() where T : class => Current.Read<T>();

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"Nothing provides {typeof(T).Name} on this stage.");

    /// <summary>The one <typeparamref name="T"/> of the current stage: what a static field would otherwise hold.</summary>
    public static T Local<T>() where T : class, new()
    {
        var stage = Current;
        if (stage.Read<T>() is { } existing)
            return existing;
        lock (stage.slotLock)
        {
            if (stage.Read<T>() is { } raced)
                return raced;
            var made = new T();
            stage.Provide(made);
            if (made is IDisposable disposable)
                stage.owned.Push(disposable);
            return made;
        }
    }

    /// <summary>Destroys every object, then disposes the stage's locals, the newest first.</summary>
    public void Dispose()
    {
        MakeCurrent();
        foreach (var component in running.ToArray())
            component.SendQuit();
        Root.DestroyChildren();
        while (owned.TryPop(out var local))
            Guard(local.Dispose);
    }

    T? Read<T>() where T : class
    {
        var (known, index) = (slots, Slot<T>.Index);
        return index < known.Length ? (T?)known[index] : null;
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
