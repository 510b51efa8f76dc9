namespace TolvSmph.ServerApi;

/// <summary>Downloads the bytes at a full address. Anything but http and https ends with "1000".</summary>
public sealed class GetDataFromAnyUrl : ApiBinding
{
    public static short Create(string url) => RequestLibrary.Current.Create(async (http, cancel) =>
        WebAddress.TryParse(url, out var address)
            ? (ApiStatus.Success, await http.GetByteArrayAsync(address, cancel))
            : (ApiStatus.InvalidParameter, null));

    public static uint GetDataSize(short n) => (uint)GetData(n).Length;

    public static byte[] GetData(short n) => RequestLibrary.Current.ResultOf(n).Answer as byte[] ?? [];
}
