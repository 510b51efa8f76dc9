/*
 * Reads the answer to request n afresh on each call; a notice's index runs from 0 to GetNumMessage
 * minus 1, and one beyond that throws.
 */
namespace TolvSmph.ServerApi;

/// <summary>The notices, whether or not they are current.</summary>
public sealed class GetNewsMessageList
    : ApiBinding<PluginParloRequestDataGetNewsMessageList, Bulletin<PluginParloResponseDataGetNewsMessage>>
{
    public static string GetRenewalDate(short n) => Answer(n).RenewalDate;

    public static uint GetNumMessage(short n) => (uint)Answer(n).Entries.Length;

    public static PluginParloResponseDataGetNewsMessage GetNewsMessage(short n, uint index) => Answer(n).Entries[index];
}
