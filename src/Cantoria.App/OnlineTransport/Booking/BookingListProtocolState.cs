namespace TolvSmph.OnlineKaraoke;

/// <summary>How far this member's request to change the shared booking list has come.</summary>
public enum BookingListProtocolState { Idle, Request_BeforeSend, Request_AfterSend }
