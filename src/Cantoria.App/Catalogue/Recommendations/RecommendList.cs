/*
 * Shows the songs behind a banner, either from a saved entry or through a SongLookup. SetTarget
 * names the list, and ResetAll has to clear the former rows before ReadStart, because Show
 * appends. Entries are saved under a hash of their request numbers.
 */
using System.Security.Cryptography;
using System.Text;

namespace TolvSmph;

/// <summary>The songs behind a recommendation's banner. A list that was fetched whole is not fetched again.</summary>
public sealed class RecommendList : ListViewControllerBase<RecommendItemData>
{
    internal readonly TickerTextScript infoTitleTextTicker = new(TextStyle.Heading);
    internal readonly ListStatus status = new();
    internal TickerManager tickerManager = null!;

    readonly Dictionary<string, SavedItemDataEntry> savedItemData = [];
    SongLookup? lookup;
    IReadOnlyList<string> musicRequestNumbers = [];
    string infoTitle = "";

    /// <summary>The numbers are kept apart, or 12 and 345 would pass for 123 and 45.</summary>
    public static string ToMd5(IEnumerable<string> list) =>
        ToHex(MD5.HashData(Encoding.UTF8.GetBytes(string.Join(',', list))), upperCase: true);

    public static string ToHex(byte[] bytes, bool upperCase) =>
        upperCase ? Convert.ToHexString(bytes) : Convert.ToHexStringLower(bytes);

    public void SetTarget(string title, IReadOnlyList<string> requestNumbers) =>
        (infoTitle, musicRequestNumbers) = (title, requestNumbers);

    public override void ResetAll()
    {
        // A lookup left running would add the former songs to the new list and save them under the
        // new target's key.
        lookup?.Stop();
        base.ResetAll();
        status.Hide();
        infoTitleTextTicker.Text = "";
    }

    public void ReadStart()
    {
        infoTitleTextTicker.Text = infoTitle;
        tickerManager.Refresh();
        // The pattern fails for null as well, so a list not yet saved and one saved incomplete
        // both go on to the lookup.
        if (savedItemData.GetValueOrDefault(ToMd5(musicRequestNumbers)) is { IsReloadRequired: false } saved)
        {
            Show(saved);
            return;
        }
        status.ShowLoading();
        (lookup ??= new(Owner, applyApiResult)).Start(musicRequestNumbers);
    }

    /// <summary>
    /// With 10 numbers and 9 songs the entry is shown, but the next ReadStart looks it up again and
    /// replaces it.
    /// </summary>
    void applyApiResult(SongItemData[] songs) => Show(savedItemData[ToMd5(musicRequestNumbers)] = new(
        [.. songs.Select(song => new RecommendItemData(song.artist, song.contents))],
        IsReloadRequired: songs.Length < musicRequestNumbers.Count));

    void Show(SavedItemDataEntry entry)
    {
        tableData.AddRange(entry.Items);
        UpdateContents();
        // No songs for some numbers is a failure, with a retry. No numbers at all gives 0 < 0,
        // which is false, so the list is reported as empty.
        if (tableData.Count > 0)
            status.Hide();
        else if (entry.IsReloadRequired)
            status.ShowFailed(ReadStart);
        else
            status.ShowEmpty(MaterialIconKind.PlaylistMusic, "この特集にはまだ曲がありません");
    }

    sealed record SavedItemDataEntry(RecommendItemData[] Items, bool IsReloadRequired);
}
