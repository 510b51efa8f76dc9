namespace TolvSmph.ServerApi;

/// <summary>Fetches a picture or another file. The address is kept from one request to the next.</summary>
public sealed class ExecGetDataFromAnyUrl : ApiExecutor
{
    string storedUrl = "";

    public void SetUrl(string url) => storedUrl = url;

    protected override short CreateRequest() => GetDataFromAnyUrl.Create(storedUrl);
}
