/*
 * Pairs each history line with its date, which the line itself lacks, under the page's position.
 */
namespace Cantoria.Contracts;

/// <summary>One page of a member's results.</summary>
public sealed record ScoringHistoryAnswer(PluginParloSearchResultPageInfo Page, ScoringHistoryAnswer.Entry[] Entries)
{
    public sealed record Entry(
        PluginParloResponseDataGetScoringForClassicContents Contents, PluginParloTimeFromYearToSecond Date);
}
