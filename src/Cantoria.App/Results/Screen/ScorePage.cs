using Grisk.Fonix;

namespace TolvSmph;

/// <summary>What the two pages of a result share: their buttons, their sound and the timer of their steps.</summary>
public abstract class ScorePage : Component
{
    protected const float pageSwitchDuration = 1;

    internal readonly List<Button> SkipButtons = [], SwitchPageButtons = [], SnsButtons = [], FinishButtons = [],
        RecReplayButtons = [], RecRetryButtons = [];

    internal readonly GriskFonixSource fonixSource = new() { use3dPositioning = false };

    /// <summary>The row of the page's buttons, which a shared picture leaves out.</summary>
    internal SceneObject buttonRow = null!;

    protected float timeOnEachState;

    /// <summary>The loudness of everything that a result plays.</summary>
    internal static float Volume => Grisk.Skorva.Plugin.GetScoreResultVolume(SystemData.SystemSaveData.KaraokeVolume);

    /// <summary>
    /// A page that has faded out lets the pointer through to the other. A page stands still while it fades, so it keeps
    /// its picture then, and a fade costs one copy of its pixels; at rest it is drawn as its parts are kept.
    /// </summary>
    protected float Opacity
    {
        set => (Owner.Alpha, Owner.IsVisible, Owner.KeepsPicture) = (value, value > 0, value is > 0 and < 1);
    }

    IEnumerable<Button> RecordingButtons => RecReplayButtons.Concat(RecRetryButtons);

    IEnumerable<Button> IdleButtons => RecordingButtons.Concat(SwitchPageButtons).Concat(SnsButtons).Concat(FinishButtons);

    public void Prepare(bool isRecording)
    {
        foreach (var button in RecordingButtons)
            button.SetActive(isRecording);
    }

    public void SetButtonsUninteractable()
    {
        foreach (var button in IdleButtons.Concat(SkipButtons))
            button.Interactable = false;
    }

    public bool IsSePlaying() => fonixSource.status == GriskFonixSource.Status.Playing;

    public void PlaybackSe(int cueId) => fonixSource.Play(cueId);

    protected override void OnCreate() => Owner.FadesAsOne = true;

    protected void SwitchButtonState(bool isIdle)
    {
        foreach (var button in IdleButtons.Concat(SkipButtons))
            button.Interactable = isIdle != SkipButtons.Contains(button);
        SkipButtons.ForEach(button => button.SetActive(!isIdle));
        FinishButtons.ForEach(button => button.SetActive(isIdle));
    }

    /// <summary>How much of a step that takes <paramref name="duration"/> seconds is done.</summary>
    protected float ShareOf(float duration) => Math.Min(1, timeOnEachState / duration);
}
