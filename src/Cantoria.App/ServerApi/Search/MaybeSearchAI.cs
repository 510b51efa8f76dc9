/*
 * Reads suggestions from three separate lists in one answer: titles, artists and tie-ups. Each
 * list has its own count and its own indexes.
 */
namespace TolvSmph.ServerApi;

/// <summary>What a keyword that found nothing may have meant.</summary>
public sealed class MaybeSearchAI : ApiBinding<PluginParloRequestDataMaybeSearchAI, MaybeSearchAnswer>
{
    /// <summary>
    /// With three titles and one artist, index 2 is good for GetTitleContents but past the end for
    /// GetArtistContents.
    /// </summary>
    public static uint GetNumTitleContents(short n) => (uint)Answer(n).Titles.Length;

    public static PluginParloResponseDataMaybeSearchAITitleContents GetTitleContents(short n, uint index) =>
        Answer(n).Titles[index];

    public static uint GetNumArtistContents(short n) => (uint)Answer(n).Artists.Length;

    public static PluginParloResponseDataMaybeSearchAIArtistContents GetArtistContents(short n, uint index) =>
        Answer(n).Artists[index];

    public static uint GetNumTieUpContents(short n) => (uint)Answer(n).TieUps.Length;

    public static PluginParloResponseDataMaybeSearchAITieUpContents GetTieUpContents(short n, uint index) =>
        Answer(n).TieUps[index];
}
