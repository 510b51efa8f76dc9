namespace TolvSmph.ServerApi;

/// <summary>
/// An executor whose request answers a <typeparamref name="TAnswer"/>. A listener reads it by the report's request number,
/// from a Success report until the executor is closed.
/// </summary>
public abstract class ApiExecutor<TAnswer> : ApiExecutor where TAnswer : class
{
    public static TAnswer AnswerOf(short requestNumber) => AnswerOrNoneOf(requestNumber)
        ?? throw new InvalidOperationException($"Request {requestNumber} holds no {typeof(TAnswer).Name} to read.");

    /// <summary>For an API that is also read after an error, and for a request that has no answer.</summary>
    public static TAnswer? AnswerOrNoneOf(short requestNumber) => RequestLibrary.Current.AnswerOf<TAnswer>(requestNumber);
}
