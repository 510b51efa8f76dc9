namespace TolvSmph.LobbyApi;

/// <summary>The table of lobby requests, by number.</summary>
public static class LobbyApiService
{
    public const int LOBBYAPI_MAX_REQUEST_NUM = 32767;

    /// <summary>Callers read an answer when it is reported and seldom close it, so only the latest ones are kept.</summary>
    public const int KeptAnswers = 256;

    static Table Local => Stage.Local<Table>();

    public static void Initialize() => Stage.Local<Table>();

    /// <summary>Stores a request under the next free number; -1 when all numbers are under way.</summary>
    public static short AddRequestHandle(LobbyApiRequestHandle handle)
    {
        var table = Local;
        if (table.Handles.Count >= LOBBYAPI_MAX_REQUEST_NUM)
            return -1;
        short number;
        do
        {
            number = table.NextRequestNumber;
            table.NextRequestNumber = (short)((number + 1) % LOBBYAPI_MAX_REQUEST_NUM);
        }
        while (!table.Handles.TryAdd(number, handle));
        return number;
    }

    public static LobbyApiRequestHandle? GetRequestHandle(short requestNumber) => Local.Handles.GetValueOrDefault(requestNumber);

    public static bool IsFinished(short requestNumber) => GetRequestHandle(requestNumber) is { IsFinished: true };

    public static void RemoveRequestHandle(short requestNumber)
    {
        if (Local.Handles.Remove(requestNumber, out var handle))
            handle.Close();
    }

    /// <summary>Notes that an answer has been reported, which in time frees its number.</summary>
    internal static void Retire(short requestNumber)
    {
        Local.Reported.Enqueue(requestNumber);
        if (Local.Reported.Count > KeptAnswers)
            RemoveRequestHandle(Local.Reported.Dequeue());
    }

    sealed class Table : IDisposable
    {
        public readonly Dictionary<short, LobbyApiRequestHandle> Handles = [];
        public readonly Queue<short> Reported = [];
        public short NextRequestNumber;

        public void Dispose()
        {
            foreach (var handle in Handles.Values)
                handle.Close();
        }
    }
}
