using System.Diagnostics.CodeAnalysis;

namespace Cantoria.Contracts;

/// <summary>Vets addresses that come from outside: only http and https may be fetched or opened.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return address is not null;
    }

    /// <summary>The text itself if it is a web address, else the empty text, which every reader takes as "none".</summary>
    public static string OrEmpty(string? text) => TryParse(text, out _) ? text! : "";
}
