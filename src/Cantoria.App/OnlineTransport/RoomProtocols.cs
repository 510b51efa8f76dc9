namespace TolvSmph.OnlineKaraoke;

/// <summary>Starts, steps and stops the protocols of a room, each time in the order they depend on.</summary>
public static class RoomProtocols
{
    public static bool IsReady => UserIdExchangeProtocol.Instance.IsReady && ParentProtocol.Instance.IsReady;

    public static void Start()
    {
        // The channels claim their tags when they are made, which must be before the first packet arrives.
        _ = OnlineKaraokeScoringDataTransceiver.Instance;
        UserIdExchangeProtocol.Instance.Start();
        KaraokeStartProtocol.Instance.Start();
        ParentProtocol.Instance.Start();
    }

    public static void Update()
    {
        ParentProtocol.Instance.Update();
        KaraokeStartProtocol.Instance.Update();
        UserIdExchangeProtocol.Instance.Update();
        BinaryDataTransceiver.Instance.Update();
    }

    /// <summary>Learns the members and the room data anew, after a pause in which anything may have been missed.</summary>
    public static void Reset()
    {
        UserIdExchangeProtocol.Instance.Reset();
        ParentProtocol.Instance.Reset();
    }

    public static void Stop()
    {
        KaraokeStartProtocol.Instance.Stop();
        UserIdExchangeProtocol.Instance.Stop();
        ParentProtocol.Instance.Stop();
    }
}
