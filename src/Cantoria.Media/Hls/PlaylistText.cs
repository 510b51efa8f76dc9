using System.Globalization;
using System.Text.RegularExpressions;

namespace Cantoria.Media;

/// <summary>The lines of an HLS playlist, with what both kinds of playlist need to read them.</summary>
sealed partial class PlaylistText
{
    readonly Uri address;

    public PlaylistText(string text, Uri address)
    {
        this.address = address;
        Lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (Lines is not ["#EXTM3U", ..])
            throw Flaw("is no playlist");
    }

    public string[] Lines { get; }

    public static StreamException Flaw(string what) => new(StreamFault.Corrupt, $"The stream's playlist {what}.");

    public static double Number(ReadOnlySpan<char> text, double least, double most) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw Flaw("holds a number out of range");

    /// <summary>An attribute of the first line with the given tag.</summary>
    public string? Attribute(string tag, string name) => Lines
        .Where(line => line.StartsWith(tag + ":", StringComparison.Ordinal))
        .SelectMany(line => AttributePattern().Matches(line))
        .FirstOrDefault(match => match.Groups[1].Value == name)?.Groups[2].Value.Trim('"');

    /// <summary>Resolves a reference. A playlist may not send the player to another host.</summary>
    public Uri Resolve(string? reference) =>
        reference is not null && Uri.TryCreate(address, reference, out var resolved)
        && resolved.GetLeftPart(UriPartial.Authority) == address.GetLeftPart(UriPartial.Authority)
            ? resolved
            : throw Flaw("lacks an address or points away from the service");

    [GeneratedRegex("([A-Z0-9-]+)=(\"[^\"]*\"|[^,]*)")]
    private static partial Regex AttributePattern();
}
