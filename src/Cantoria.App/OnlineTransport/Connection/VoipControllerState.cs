namespace TolvSmph.OnlineKaraoke;

/// <summary>The state of the room connection. Packets are sent only while it is running.</summary>
public enum VoipControllerState { Idle, Connecting, Running, Stopping }
