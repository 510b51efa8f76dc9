using System.Text.Json;

namespace TolvSmph.LobbyApi;

/// <summary>What the builders of all operations share.</summary>
public abstract class LobbyOperation
{
    public static PluginLobbyStatusInfo GetStatusInfo(short requestNumber) =>
        LobbyApiService.GetRequestHandle(requestNumber)?.GetStatusInfo() ?? default;

    /// <summary>The service's time when it answered, in UTC; the zero date when it did not say.</summary>
    public static DateTime GetServerTime(short requestNumber) =>
        LobbyApiService.GetRequestHandle(requestNumber)?.GetServerTime() ?? default;

    protected static short Register(PluginLobbyApiId id, LobbyApiReuqestResource resource) =>
        LobbyApiService.AddRequestHandle(new LobbyApiRequestHandle(id, resource));

    protected static short Register<TAnswer>(PluginLobbyApiId id, LobbyApiReuqestResource resource) =>
        LobbyApiService.AddRequestHandle(new LobbyApiRequestHandle(id, resource, typeof(TAnswer)));

    protected static TAnswer? Read<TAnswer>(short requestNumber) where TAnswer : class =>
        LobbyApiService.GetRequestHandle(requestNumber)?.GetResponseData<TAnswer>();

    protected static string Json<T>(T body) => JsonSerializer.Serialize(body, Wire.Json);
}
