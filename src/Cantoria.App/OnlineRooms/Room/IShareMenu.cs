namespace TolvSmph.OnlineKaraoke;

/// <summary>The share menu as a room uses it: a component of the object that carries <see cref="Tag"/>.</summary>
public interface IShareMenu
{
    const string Tag = "DialogSnsSharing";

    /// <summary>Captures the screen and opens the share sheet. It calls back once the picture is taken.</summary>
    void Screenshot(Action onCaptured);
}
