/*
 * Reads the answer to request n afresh on each call; an entry's index runs from 0 to GetNumEntries
 * minus 1, and one beyond that throws.
 */
namespace TolvSmph.ServerApi;

/// <summary>The board's messages, whether or not they are current.</summary>
public sealed class GetMessageBoard
    : ApiBinding<PluginParloRequestDataGetMessageBoard, Bulletin<PluginParloResponseDataGetMessageBoardEntry>>
{
    public static string GetRenewalDate(short n) => Answer(n).RenewalDate;

    public static uint GetNumEntries(short n) => (uint)Answer(n).Entries.Length;

    public static PluginParloResponseDataGetMessageBoardEntry GetEntry(short n, uint index) => Answer(n).Entries[index];
}
