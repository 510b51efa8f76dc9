namespace TolvSmph.OnlineKaraoke;

/// <summary>How far the room's song has come on this device's karaoke session.</summary>
public enum OnlineKaraokeManagerState { Idle, Preparing, Singing, Finishing }
