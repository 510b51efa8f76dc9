/*
 * Turns each answer of the service into rows appended to a paged list. callback_searchApi drops
 * the previous page, reads the entries into two parallel lists, shows a message if needed, then
 * has the subclass make an item per entry before the page is finished.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>A paged list of songs. A subclass makes the request, and subscribes <see cref="callback_searchApi"/> to it.</summary>
public abstract class ApiResultListBase<T> : PagedListBase<T>
{
    protected List<PluginParloContents> contentList = [];
    protected List<PluginParloArtist> artistList = [];

    protected abstract uint apiResult_GetNumItems(short requestNumber);

    protected abstract (PluginParloArtist, PluginParloContents) apiResult_GetItemInfo(short requestNumber, uint itemIndex);

    protected abstract PluginParloSearchResultPageInfo apiResult_GetPageInfo(short requestNumber);

    /// <summary>The item for an entry of the page last received.</summary>
    protected abstract T addCellItem(int itemIndex);

    /// <summary>
    /// An override that keeps records of its own must empty them here too and call the base, or the
    /// indexes given to addCellItem would point at an older page.
    /// </summary>
    protected virtual void clearApiResult() => (contentList, artistList) = ([], []);

    protected void callback_searchApi(EventArgsApiExecutorFinished e)
    {
        // Comes before the check for success, so a failed request adds no rows from the page
        // before.
        clearApiResult();
        if (e.IsSuccess)
            ReadPage(e.RequestNumber);
        messages?.Show(e.ApiResult, isEmpty: contentList.Count == 0);
        applyApiResult();
        FinishPage();
    }

    void ReadPage(short requestNumber)
    {
        for (uint i = 0, count = apiResult_GetNumItems(requestNumber); i < count; i++)
        {
            var (artist, contents) = apiResult_GetItemInfo(requestNumber, i);
            artistList.Add(artist);
            contentList.Add(contents);
        }
        var pageInfo = apiResult_GetPageInfo(requestNumber);
        (totalEntryCount, hasNextPage) = (pageInfo.m_dataCount, pageInfo.m_hasNext != 0 && contentList.Count > 0);
    }

    void applyApiResult()
    {
        // Indexes restart with each page: a second page of 20 entries asks for 0 to 19 again,
        // though its rows land after the earlier ones.
        tableData.AddRange(Enumerable.Range(0, contentList.Count).Select(addCellItem));
        UpdateContents();
    }
}
