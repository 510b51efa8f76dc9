namespace TolvSmph.OnlineKaraoke;

/// <summary>How far the room's song has come for this member.</summary>
public enum KaraokeStartProtocolState { Idle, Preparing, Singing, Finishing }
