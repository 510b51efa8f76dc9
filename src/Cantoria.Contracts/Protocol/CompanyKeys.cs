namespace Cantoria.Contracts;

/// <summary>The keys by which an app names its maker to the service, unless both ends are set to others.</summary>
public static class CompanyKeys
{
    public const string DefaultProduction = "Lumo-Prod1";
    public const string DefaultStaging = "Lumo-Stag1";
}
