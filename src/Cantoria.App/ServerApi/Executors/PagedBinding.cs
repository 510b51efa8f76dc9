namespace TolvSmph.ServerApi;

/// <summary>The binding of an API that answers one page of a list. A request without an answer reads as an empty page.</summary>
public abstract class PagedBinding<TRequest, TItem> : ApiBinding<TRequest, PagedAnswer<TItem>>
    where TRequest : ApiRequest, IAnsweredBy<PagedAnswer<TItem>>
{
    public static PluginParloSearchResultPageInfo GetPageInfo(short n) => AnswerOrNull(n)?.PageInfo ?? new();

    public static uint GetNumContents(short n) => (uint)(AnswerOrNull(n)?.Items.Length ?? 0);

    protected static TItem Item(short n, uint index) => Answer(n).Items[index];
}
