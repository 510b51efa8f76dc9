/*
 * Holds the room's booking list as a replicated value, together with the three kinds of diff that
 * change it. Add, Delete and Skip check the wish against the current value and pass a diff to
 * RequestChange, while ApplyChange computes the new list from a diff. Entries are addressed by
 * ListIndex, not by position, and nextListIndex is the number that the next added or skipped entry
 * takes.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class BookingListProtocol
{
    enum RoomDataBookingDiffType { Add, Delete, ChangeIndex }

    /// <param name="ListIndex">The entry's identity, and its place in the order.</param>
    sealed record BookingListItem(int ListIndex, BookingInformation BookingInfo);

    sealed record RoomDataBookingDiff(
        RoomDataBookingDiffType Type, int NextListIndex,
        int TargetListIndex = 0, BookingListItem? Item = null, int NewListIndex = 0);

    sealed record RoomDataBookingList(IReadOnlyList<BookingListItem> bookingList, int nextListIndex) : IJsonOnDeserialized
    {
        void IJsonOnDeserialized.OnDeserialized()
        {
            // JSON can put null into the array despite the non-nullable type, and the code below
            // reads ListIndex from each entry unchecked.
            if (bookingList.Any(entry => entry is null))
                throw new JsonException("The list has a hole.");
        }
    }

    /// <summary>The replicated list, and the parent's changes to it. A change to an entry that is gone counts as done.</summary>
    sealed class BookingListShare() : ParentProtocol.RoomDataBase<RoomDataBookingList, RoomDataBookingDiff>(
        ParentProtocol.RoomDataTags.BookingListProtocolData, new([], 0))
    {
        // Together these keep the whole list within the chunks that a newcomer accepts.
        const int MaxEntries = 40;
        const int MaxEntryChunks = 4;

        int Next => Value.nextListIndex;

        public bool Add(BookingInformation info) =>
            Value.bookingList.Count < MaxEntries
            && SplitSerializedString(RoomJson.Write(info)).Count <= MaxEntryChunks
            && RequestChange(new(RoomDataBookingDiffType.Add, Next + 1, Item: new(Next, info)));

        public bool Delete(int listIndex) =>
            !Has(listIndex) || RequestChange(new(RoomDataBookingDiffType.Delete, Next, listIndex));

        /// <summary>
        /// Skipping renumbers instead of moving: with entries 3, 4, 5 and Next 6, skipping 3 makes
        /// it 6, so the sorted order is 4, 5, 6 and Next becomes 7.
        /// </summary>
        public bool Skip(int listIndex) =>
            !Has(listIndex) || RequestChange(new(RoomDataBookingDiffType.ChangeIndex, Next + 1, listIndex, NewListIndex: Next));

        protected override RoomDataBookingList ApplyChange(RoomDataBookingDiff change)
        {
            var list = Value.bookingList;
            var changed = change switch
            {
                { Type: RoomDataBookingDiffType.Add, Item: { } item } when list.Count < MaxEntries => list.Append(item),
                { Type: RoomDataBookingDiffType.Delete } => list.Where(entry => entry.ListIndex != change.TargetListIndex),
                { Type: RoomDataBookingDiffType.ChangeIndex } => list
                    .Select(entry => entry.ListIndex == change.TargetListIndex
                        ? entry with { ListIndex = change.NewListIndex }
                        : entry)
                    .OrderBy(entry => entry.ListIndex),
                _ => null,
            };
            // An Add to a full list or without an item leaves the value as it is. Max keeps the
            // counter from running backwards, so a diff made when Next was 6 can't lower a 7 and
            // let a number be given twice.
            return changed is null ? Value : new([.. changed], Math.Max(Next, change.NextListIndex));
        }

        bool Has(int listIndex) => Value.bookingList.Any(entry => entry.ListIndex == listIndex);
    }
}
