using System.Security.Cryptography;
using System.Text;

namespace TolvSmph;

/// <summary>Where the data of one service is kept: an account means nothing to another service, so each has its own.</summary>
/// <param name="KeySuffix">Ends the names of this service's entries in the key-value store.</param>
public sealed record SaveLocation(string Folder, string KeySuffix)
{
    /// <summary>The data folder itself for the local service, a folder under "services" for any other.</summary>
    public static SaveLocation Current
    {
        get
        {
            var data = Stage.Get<AppPaths>().Data;
            if (Stage.Find<ServiceLocation>() is not { IsLocal: false, BaseAddress: var address })
                return new(data, "");

            var name = NameOf(address);
            return new(Path.Combine(data, "services", name), "@" + name);
        }
    }

    // The host is there for people to read; the digest tells ports, schemes and paths apart.
    static string NameOf(Uri address)
    {
        var whole = address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped).TrimEnd('/');
        var host = string.Concat(address.IdnHost.Take(64).Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'));
        return $"{host}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(whole)), 0, 6)}";
    }
}
