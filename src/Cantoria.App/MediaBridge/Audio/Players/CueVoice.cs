using Cantoria.Media;

namespace Grisk.Fonix;

/// <summary>One started cue. It stands still while it is only prepared, and while it is paused.</summary>
sealed class CueVoice(ExPlayer player, Zub sheet, ClipSource source, CueParameters parameters)
{
    bool isPaused;

    public ExPlayer Player => player;

    public Zub Sheet => sheet;

    public ClipSource Source => source;

    public CueParameters Parameters { get; set; } = parameters;

    public bool IsPrepared { get; private set; } = true;

    public bool IsPaused => isPaused || IsPrepared;

    public bool HasEnded => source.IsFinished || source.IsStopping;

    public void Pause() => source.IsPaused = isPaused = true;

    public void Resume(Ex.ResumeMode mode)
    {
        isPaused &= mode == Ex.ResumeMode.PreparedPlayback;
        IsPrepared &= mode == Ex.ResumeMode.PausedPlayback;
        source.IsPaused = IsPaused;
    }

    public void Stop(int fadeMs = 0) => source.Stop(Math.Max((int)AudioFormat.ToFrames(fadeMs), AudioSource.DeclickFrames));

    /// <summary>Hands the parameters, and the place of the 3D source among them, to the mixer.</summary>
    public void Apply()
    {
        var (volume, pan, doppler) = Parameters.Placement();
        source.Volume = Parameters.Volume * volume;
        source.Speed = MathF.Pow(2, Parameters.PitchCents / 1200) * doppler;
        source.Balance = (Parameters.Sends.Left * Math.Min(1 - pan, 1), Parameters.Sends.Right * Math.Min(1 + pan, 1));
    }
}
