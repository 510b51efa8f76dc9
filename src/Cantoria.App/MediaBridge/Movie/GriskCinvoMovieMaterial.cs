using Grisk.Cinvo;

namespace Grisk;

/// <summary>
/// The surface of the streamed movie: steps the one shared player, and keeps a material filled with its picture.
/// </summary>
public class GriskCinvoMovieMaterial : GriskKaraokeMovieMaterialBase
{
    bool hasStarted, unpauseOnApplicationUnpause;

    /// <summary>Made on first use, which fails if the movie module is not initialised.</summary>
    public override Player player
    {
        get
        {
            if (Stage.Find<Player>() is not { } shared)
                Stage.Current.Provide(shared = new Player());
            return shared;
        }
    }

    public SongPicture material { get; } = new();

    /// <summary>Whether the material shows a frame of the movie.</summary>
    public bool isMaterialAvailable { get; private set; }

    public bool playOnStart { get; init; }

    public string? moviePath
    {
        get;
        set => field = MayChange("moviePath", "SetFile") ? value : field;
    }

    public bool loop
    {
        get;
        set => field = MayChange("loop property", "Loop") ? value : field;
    }

    public bool additiveMode
    {
        get;
        set => field = MayChange("additiveMode", "additiveMode") ? value : field;
    }

    public void Play() => player.Start();

    public void Pause(bool pause) => player.Pause(pause);

    public void Stop()
    {
        player.Stop();
        Refresh(player);
    }

    /// <summary>Pauses a running movie for as long as the app is away.</summary>
    public void ProcessApplicationPause(bool appPause)
    {
        if (appPause ? !player.IsPaused() : unpauseOnApplicationUnpause)
        {
            player.Pause(appPause);
            unpauseOnApplicationUnpause = appPause;
        }
    }

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(moviePath))
            player.SetUrl(moviePath);
        player.Loop(loop);
        player.additiveMode = additiveMode;
        if (playOnStart)
            player.Start();
        hasStarted = true;
    }

    protected override void OnFrame()
    {
        // There is none after the module has been shut down.
        var shared = Stage.Find<Player>();
        shared?.Update();
        Refresh(shared);
    }

    protected override void OnDestroy()
    {
        Stage.Find<Player>()?.Dispose();
        material.Dispose();
    }

    protected virtual void OnMaterialAvailableChanged()
    {
    }

    void Refresh(Player? shared)
    {
        if ((shared?.UpdateMaterial(material) ?? false) == isMaterialAvailable)
            return;
        isMaterialAvailable = !isMaterialAvailable;
        if (!isMaterialAvailable)
            material.Clear();
        OnMaterialAvailableChanged();
    }

    bool MayChange(string setting, string method)
    {
        if (hasStarted)
            Log.Error($"[FENNROW] {setting} can not be changed. Use GriskCinvo::Player::{method} method.");
        return !hasStarted;
    }
}
