namespace Cantoria.Contracts;

/// <summary>The profile as the service has stored it.</summary>
public sealed record ProfileAnswer(PluginParloResponseDataGetMirevoMemberInfoData Profile, sbyte LinkType);
