namespace TolvSmph.ServerApi;

/// <summary>The executor of one of the three keyword searches.</summary>
public abstract class AiSearchExecutor<TRequest, TAnswer> : ApiExecutor<TRequest, TAnswer>
    where TRequest : AiSearchRequest, IAnsweredBy<TAnswer>, new()
    where TAnswer : class
{
    protected virtual byte ModelPatternCode => 1;

    /// <param name="sortType">One of the <c>SortTypeAI</c> values of <see cref="ApiCommon"/>.</param>
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage, byte sortType) => requestData = new()
    {
        m_keyword = keyword,
        m_pageNo = pageNo,
        m_dispCount = itemsPerPage,
        m_sort = sortType,
        m_shopType = ApiCommon.ShopType,
        m_modelPatternCode = ModelPatternCode,
    };
}
