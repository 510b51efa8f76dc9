/*
 * Holds the booked songs in playing order and raises ListChanged after a change. The event carries
 * no details, so listeners read the list again.
 */
using System.Collections;

namespace TolvSmph.OnlineKaraoke;

/// <summary>The songs this member has booked in the room, next one first. They wait on this device.</summary>
public sealed class OnlineKaraokeBookingList : IReadOnlyList<BookingInformation>
{
    readonly List<BookingInformation> mList = [];

    public event EventHandler<ListChangedEventArgs>? ListChanged;

    public int Count => mList.Count;

    public BookingInformation this[int idx] => mList[idx];

    /// <summary>Appends a song. The outcome is reported before this returns.</summary>
    public bool StartBooking(BookingInformation? info, EventHandler<BookingFinishedEventArgs>? onFinished = null)
    {
        if (info is null)
            return false;
        mList.Add(info);
        // Listeners hear of the song before the caller's onFinished runs, so a callback finds the
        // screens already told.
        OnListChanged();
        onFinished?.Invoke(this, new(IsSucceeded: true));
        return true;
    }

    public void Clear()
    {
        mList.Clear();
        OnListChanged();
    }

    /// <summary>
    /// Both entries are read before either is written, so an index out of range throws with the
    /// list unchanged and no event raised.
    /// </summary>
    public void Swap(int i, int j)
    {
        (mList[i], mList[j]) = (mList[j], mList[i]);
        OnListChanged();
    }

    public void RemoveAt(int i)
    {
        mList.RemoveAt(i);
        OnListChanged();
    }

    /// <summary>
    /// Takes out the first equal entry; when there is none, it stays silent.
    /// </summary>
    public void Remove(BookingInformation info)
    {
        if (mList.Remove(info))
            OnListChanged();
    }

    public IEnumerator<BookingInformation> GetEnumerator() => mList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void OnListChanged() => ListChanged?.Invoke(this, new());

    public sealed record BookingFinishedEventArgs(bool IsSucceeded);

    public sealed class ListChangedEventArgs : EventArgs;
}
