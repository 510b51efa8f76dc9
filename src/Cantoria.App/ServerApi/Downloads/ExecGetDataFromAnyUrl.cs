namespace TolvSmph.ServerApi;

/// <summary>
/// Fetches a picture or another file at a full address, which is kept from one request to the next. Anything but http and
/// https ends with "1000".
/// </summary>
public sealed class ExecGetDataFromAnyUrl : ApiExecutor<byte[]>
{
    string storedUrl = "";

    public void SetUrl(string url) => storedUrl = url;

    protected override short CreateRequest()
    {
        var url = storedUrl;
        return RequestLibrary.Current.Create<byte[]>(async (http, cancel) =>
            WebAddress.TryParse(url, out var address)
                ? (ApiStatus.Success, await http.GetByteArrayAsync(address, cancel))
                : (ApiStatus.InvalidParameter, null));
    }
}
