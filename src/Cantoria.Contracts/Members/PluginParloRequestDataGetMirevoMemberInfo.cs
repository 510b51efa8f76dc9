namespace Cantoria.Contracts;

/// <summary>Asks for the member's stored profile.</summary>
public sealed record PluginParloRequestDataGetMirevoMemberInfo : MemberRequest, IAnsweredBy<ProfileAnswer>;
