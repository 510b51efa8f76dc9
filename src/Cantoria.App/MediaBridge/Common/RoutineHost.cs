namespace Grisk;

/// <summary>Runs routines for code that has no scene object of its own. It outlives scenes.</summary>
public sealed class RoutineHost : Component
{
    public static RoutineHost Instance
    {
        get
        {
            if (Stage.Find<RoutineHost>() is { IsDestroyed: false } existing)
                return existing;
            var host = Stage.Spawn(new SceneObject(nameof(RoutineHost)) { OutlivesScene = true }).AddComponent<RoutineHost>();
            Stage.Current.Provide(host);
            return host;
        }
    }

    public static new Routine StartRoutine(IEnumerable<Wait> routine) => ((Component)Instance).StartRoutine(routine);

    public static void StopRoutine(Routine? handle) => handle?.Stop();
}
