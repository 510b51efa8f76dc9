namespace Cantoria.Contracts;

/// <summary>Asks for a new account.</summary>
public sealed record PluginParloRequestDataLinkMirevoIdByZorp(string m_birthdate) : ApiRequest, IAnsweredBy<NewAccountAnswer>;
