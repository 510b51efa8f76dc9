namespace Cantoria.Realtime;

/// <summary>Joins the pieces of unreliable messages that are too large for one datagram.</summary>
sealed class Reassembly
{
    const int MaxUnfinished = 4;

    readonly SortedList<long, byte[]?[]> unfinished = [];

    /// <summary>The whole message once its last missing piece has come, else null.</summary>
    public byte[]? Add(long message, int index, int count, ReadOnlySpan<byte> piece)
    {
        if (!unfinished.TryGetValue(message, out var pieces))
        {
            if (unfinished.Count == MaxUnfinished)
                unfinished.RemoveAt(0);
            unfinished[message] = pieces = new byte[count][];
        }
        if (index >= pieces.Length)
            return null;
        pieces[index] = piece.ToArray();
        if (Array.IndexOf(pieces, null) >= 0)
            return null;
        unfinished.Remove(message);
        return [.. pieces.SelectMany(part => part!)];
    }
}
