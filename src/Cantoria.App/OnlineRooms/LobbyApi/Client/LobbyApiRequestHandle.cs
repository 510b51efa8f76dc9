using System.Text.Json;

namespace TolvSmph.LobbyApi;

/// <summary>An entry of the request table.</summary>
/// <param name="answerType">The record that a successful answer must be, if the operation has one.</param>
public sealed class LobbyApiRequestHandle(PluginLobbyApiId apiId, LobbyApiReuqestResource resource, Type? answerType = null)
{
    LobbyApiRequest? request;
    object? answer;

    public bool IsFinished => request is { IsFinished: true };

    /// <summary>False when the body is not what the operation answers.</summary>
    public bool IsReadable => answerType is null || GetResponseData<object>() is not null;

    public void Start()
    {
        if (LobbyApiSpecifications.GetLobbyApiSpecifications(apiId, resource.id, resource.zorpid) is not { } spec)
            return;
        request = new LobbyApiRequest(spec, resource);
        request.Start();
    }

    public void Close() => request?.Close();

    public PluginLobbyStatusInfo GetStatusInfo() => request?.GetStatusInfo() ?? default;

    public DateTime GetServerTime() => request?.GetServerTime() ?? default;

    public T? GetResponseData<T>() where T : class
    {
        try
        {
            if (answerType is not null && request is { IsFinished: true })
                answer ??= JsonSerializer.Deserialize(request.GetResponse(), answerType, Wire.Json);
        }
        catch (JsonException)
        {
            Log.Warning($"[LobbyApi] The answer to {apiId} cannot be read.");
        }
        return answer as T;
    }
}
