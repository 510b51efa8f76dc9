namespace TolvSmph.ServerApi;

public static class PagedAnswers
{
    /// <summary>A request without an answer reads as an empty page.</summary>
    public static PagedAnswer<T> OrEmpty<T>(this PagedAnswer<T>? page) => page ?? new(new(), []);
}
