namespace TolvSmph.ServerApi;

/// <summary>The status of a finished request.</summary>
public readonly record struct PluginParloStatusInfo(bool m_isOk, uint m_code);
