/*
 * Ties an ExPlayer and a 3D source to a component's life. OnCreate makes both, OnEnable gives them
 * the stored settings, OnLateFrame moves the 3D source and passes changed settings to the sounds,
 * and OnDestroy disposes of them. Each Play selects a cue on the player and goes through
 * StartSelected. Settings made while there is no player stay in the properties until OnEnable
 * hands them over.
 */
namespace Grisk.Fonix;

/// <summary>Gives its object a cue player of its own, which follows it about and ends with it.</summary>
public class GriskFonixSource : Component
{
    Vector2 lastPosition;
    bool hasValidPosition;
    bool need_to_player_update_all = true;

    /// <summary>
    /// The members must keep the values of ExPlayer.Status, because the status property casts one
    /// to the other.
    /// </summary>
    public enum Status { Stop, Prep, Playing, PlayEnd, Error }

    /// <summary>Null before the object has first been active, and after it is destroyed.</summary>
    public ExPlayer? player { get; private set; }

    public Ex3dSource? source { get; private set; }

    public bool playOnStart { get; set; }

    public string cueName { get; set; } = "";

    /// <summary>Empty for every loaded sheet.</summary>
    public string cueSheet { get; set; } = "";

    /// <summary>
    /// This is read only by a start that finds the player's status at Stop, so a change after a
    /// sound has played counts once Stop has been called.
    /// </summary>
    public bool loop { get; set; }

    public float volume { get; set { field = value; Changing?.SetVolume(value); } } = 1;

    public float pitch { get; set { field = value; Changing?.SetPitch(value); } }

    public bool use3dPositioning { get; set { field = value; Changing?.Set3dSource(value ? source : null); } } = true;

    public long time => player?.GetTime() ?? 0;

    public Status status => (Status?)player?.GetStatus() ?? Status.Error;

    /// <summary>The player, noted as having settings that its sounds must take at the end of the frame.</summary>
    ExPlayer? Changing
    {
        get
        {
            // Several changes within a frame cost one UpdateAll, in OnLateFrame. Merely reading
            // this property sets the flag, so code that changes nothing should use player.
            need_to_player_update_all = true;
            return player;
        }
    }

    /// <summary>
    /// Null means either that no sheet is named or that the named one isn't loaded, and the player
    /// searches every loaded sheet in both cases.
    /// </summary>
    Zub? Sheet => cueSheet.Length > 0 ? GriskFonix.GetZub(cueSheet) : null;

    public ExPlayback Play() => Play(cueName);

    public ExPlayback Play(string cueName)
    {
        player?.SetCue(Sheet, cueName);
        return StartSelected();
    }

    public ExPlayback Play(int cueId)
    {
        player?.SetCue(Sheet, cueId);
        return StartSelected();
    }

    /// <summary>Plays the cue as soon as its sheet is loaded.</summary>
    public IEnumerable<Wait> PlayAsync(string cueName)
    {
        // Waiting keeps a named sheet that isn't loaded yet from being taken as a search of every
        // sheet.
        while (cueSheet.Length > 0 && Sheet == null)
            yield return Wait.NextFrame;
        Play(cueName);
    }

    public void Stop() => player?.Stop();

    public void Pause(bool isPaused)
    {
        if (isPaused)
            player?.Pause();
        else
            player?.Resume(Ex.ResumeMode.PausedPlayback);
    }

    public bool IsPaused() => player?.IsPaused() ?? false;

    protected virtual void InternalInitialize()
    {
        Plugin.InitializeLibrary();
        (player, source) = (new ExPlayer(), new Ex3dSource());
    }

    protected virtual void InternalFinalize()
    {
        // The player and source go before the library reference that InternalInitialize took ahead
        // of creating them.
        player?.Dispose();
        source?.Dispose();
        (player, source) = (null, null);
        Plugin.FinalizeLibrary();
    }

    protected virtual void SetInitialParameters()
    {
        if (source == null)
            Log.Error("[DOVR2][SetInitialParameters] source is null.");
        Place();
        Changing?.Set3dSource(use3dPositioning ? source : null);
        player?.Set3dListener(Listener.sharedNativeListener);
        player?.SetVolume(volume);
        player?.SetPitch(pitch);
    }

    protected override void OnCreate() => InternalInitialize();

    protected override void OnEnable()
    {
        // The object may have moved while disabled, and that jump must not count as speed.
        hasValidPosition = false;
        SetInitialParameters();
    }

    protected override void OnStart()
    {
        if (playOnStart && cueName.Length > 0)
            StartRoutine(PlayAsync(cueName));
    }

    protected override void OnLateFrame()
    {
        if (hasValidPosition && FrameClock.DeltaTime > 0)
        {
            // This needs the position of the last frame, so it comes before Place overwrites it: 2
            // units in 0.5 seconds give a velocity of 4. In a frame of no duration the division is
            // skipped and the former velocity stays.
            var velocity = (Owner.Position - lastPosition) / FrameClock.DeltaTime;
            source?.SetVelocity(velocity.X, velocity.Y, 0);
        }
        Place();
        hasValidPosition = true;

        if (need_to_player_update_all)
            player?.UpdateAll();
        need_to_player_update_all = false;
    }

    protected override void OnDestroy() => InternalFinalize();

    ExPlayback StartSelected()
    {
        if (player == null)
            return ExPlayback.Invalid;
        // A sound may start before the first OnLateFrame, and without this it would be heard from
        // wherever the 3D source was last put.
        if (!hasValidPosition)
            Place();
        hasValidPosition = true;
        if (player.GetStatus() == ExPlayer.Status.Stop)
            player.Loop(loop);
        return player.Start();
    }

    void Place()
    {
        lastPosition = Owner.Position;
        source?.SetPosition(lastPosition.X, lastPosition.Y, 0);
        source?.Update();
    }
}
