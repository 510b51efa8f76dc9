using System.Globalization;

namespace TolvSmph;

/// <summary>Compares dotted version texts.</summary>
public static class AppVersions
{
    /// <summary>Only the leading numbers that both have count: "3.1" is not older than "3.1.3".</summary>
    public static bool IsOlder(string version, string than) =>
        Numbers(version).Zip(Numbers(than), (a, b) => a.CompareTo(b)).FirstOrDefault(order => order != 0) < 0;

    static IEnumerable<int> Numbers(string version)
    {
        foreach (var piece in version.Split('.'))
        {
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var number))
                yield break;
            yield return number;
        }
    }
}
