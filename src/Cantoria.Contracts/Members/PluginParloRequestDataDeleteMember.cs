namespace Cantoria.Contracts;

/// <summary>Erases the account with everything that the service keeps about it.</summary>
public sealed record PluginParloRequestDataDeleteMember : MemberRequest, IAnsweredBy<NoAnswer>;
