namespace TolvSmph.LobbyApi;

/// <summary>An executor whose <c>SetRequestData</c> fills the record that <paramref name="create"/> takes.</summary>
public abstract class ApiExecutor<TRequest>(Func<TRequest, short> create) : ApiExecutor where TRequest : class
{
    protected TRequest? Request { get; set; }

    protected override short CreateRequest() => Request is null ? (short)-1 : create(Request);

    protected string EndTimeText(DateTime endAt)
    {
        string text = LobbyTime.FormatRequested(endAt);
        Log.Info($"[{GetType().Name}] RoomExpireDate: {text}");
        return text;
    }
}
