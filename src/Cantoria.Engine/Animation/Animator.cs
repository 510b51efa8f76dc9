namespace Cantoria.Engine;

/// <summary>
/// A state machine whose states are clips, the first being where it starts whenever its object is switched on.
/// It takes at most one transition a frame: the first that was added among those that apply.
/// </summary>
public sealed class Animator(params Clip[] states) : ClipPlayer(states)
{
    /// <summary>As the source of a transition, stands for every state.</summary>
    public const string AnyState = "*";

    readonly List<(string From, string To, Func<bool> IsDue)> transitions = [];
    readonly Dictionary<string, int> parameters = [];
    readonly HashSet<string> triggers = [];
    readonly Clip entry = states[0];

    public event Action<string>? StateEntered;

    public event Action<string>? StateExited;

    public string State => Clip!.Name;

    /// <summary>A transition that is taken as soon as its condition holds.</summary>
    public Animator When(string from, string to, Func<Animator, bool> condition)
    {
        transitions.Add((from, to, () => condition(this)));
        return this;
    }

    /// <summary>A transition that uses up a trigger. A trigger stays set until one does.</summary>
    public Animator OnTrigger(string from, string to, string trigger) => When(from, to, _ => triggers.Remove(trigger));

    /// <summary>A transition that is taken once the state's clip has ended.</summary>
    public Animator AtEnd(string from, string to, Func<Animator, bool>? condition = null) =>
        When(from, to, _ => !IsPlaying && condition?.Invoke(this) != false);

    public void SetTrigger(string name) => triggers.Add(name);

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public int GetInteger(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetInteger(name) != 0;

    /// <summary>Leaves the present state for another, or for its own start.</summary>
    public void Enter(string state)
    {
        var left = State;
        Play(state);
        StateExited?.Invoke(left);
        if (IsRunning)
            StateEntered?.Invoke(state);
    }

    protected override void OnEnable()
    {
        Play(entry);
        StateEntered?.Invoke(State);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        triggers.Clear();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        foreach (var (from, to, isDue) in transitions)
        {
            if (IsRunning && (from == State || from == AnyState) && isDue())
            {
                Enter(to);
                return;
            }
        }
    }
}
