namespace TolvSmph;

/// <summary>Keeps the latest invitation until start-up takes it.</summary>
public static class UniversalLinksListener
{
    public static string? GetLocalUniversalLink() => Stage.Local<Pending>().Link;

    public static void ClearLocalUniversalLink() => Stage.Local<Pending>().Link = null;

    /// <summary>Keeps the link if it is an invitation, and says whether it is.</summary>
    internal static bool Claim(string link)
    {
        if (!new LaunchUrlParser(link).Parse())
            return false;
        Stage.Local<Pending>().Link = link;
        return true;
    }

    sealed class Pending
    {
        public string? Link;
    }
}
