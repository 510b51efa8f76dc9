namespace TolvSmph.OnlineKaraoke;

/// <summary>The room's song as it runs on this device. The component that orchestrates it is found by this interface.</summary>
public interface IOnlineKaraoke
{
    /// <summary>Raised with the old state and the new one.</summary>
    event Action<OnlineKaraokeManagerState, OnlineKaraokeManagerState>? StateChanged;

    event Action<bool>? IsSingerChanged;

    OnlineKaraokeManagerState State { get; }

    bool IsSinger { get; }

    string SingerId { get; }

    /// <summary>Counts a request to show or hide the lyrics image.</summary>
    void RequestEnableVideoImage(bool enable);

    /// <summary>Lets go of the song's players; called when the app quits, before the room is left.</summary>
    void HandleQuit();
}
