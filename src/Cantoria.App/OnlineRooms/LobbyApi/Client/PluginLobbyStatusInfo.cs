namespace TolvSmph.LobbyApi;

/// <summary>Whether a request has ended, and its HTTP status; 0 when no answer came.</summary>
public readonly record struct PluginLobbyStatusInfo(bool m_isOk, uint m_code);
