namespace TolvSmph.ServerApi;

/// <summary>The binding of one API. A subclass adds a getter for each thing that callers read of the answer.</summary>
public abstract class ApiBinding<TRequest, TAnswer> : ApiBinding
    where TRequest : ApiRequest, IAnsweredBy<TAnswer>
    where TAnswer : class
{
    public static short Create(TRequest request)
    {
        var complete = (TRequest)ApiCommon.WithHeader(request);
        return RequestLibrary.Current.Create(async (http, cancel) => await http.CallAsync(complete, cancel));
    }

    /// <summary>The answer of a request that has succeeded and is not closed yet.</summary>
    protected static TAnswer Answer(short requestNumber) =>
        AnswerOrNull(requestNumber) ?? throw new InvalidOperationException($"{typeof(TRequest).Name} has no answer to read.");

    /// <summary>For an API that is also read after an error.</summary>
    protected static TAnswer? AnswerOrNull(short requestNumber) =>
        RequestLibrary.Current.ResultOf(requestNumber).Answer as TAnswer;
}
