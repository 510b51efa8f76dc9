using System.Text.RegularExpressions;

namespace Cantoria.Media;

/// <summary>
/// Tells the route from what the system says of a device. In doubt it is a speaker, since that cannot end in a howl.
/// </summary>
public static partial class AudioRoutes
{
    /// <summary>A route's name, or "Earphones" for wired ones; null for anything else, which leaves it to the device.</summary>
    public static AudioRoute? FromSetting(string? setting) =>
        Enum.TryParse<AudioRoute>(setting, ignoreCase: true, out var route) && Enum.IsDefined(route) ? route
        : Earphones().IsMatch(setting ?? "") ? AudioRoute.Wired
        : null;

    public static AudioRoute FromName(string name) =>
        !Earphones().IsMatch(name) ? AudioRoute.Speaker : Radio().IsMatch(name) ? AudioRoute.Wireless : AudioRoute.Wired;

    /// <summary>Reads the sound server's list of sinks, as <c>pactl list sinks</c> prints it.</summary>
    public static AudioRoute FromSinks(string listing, string sinkName)
    {
        var sink = listing.Split("Sink #").FirstOrDefault(block => block.Contains($"Name: {sinkName}\n")) ?? "";
        var traits = string.Join(' ', Trait().Matches(sink).Select(match => match.Value));
        var isJackInUse = Earphones().IsMatch(ActivePort().Match(sink).Value);
        return !isJackInUse && traits.Contains("speaker", StringComparison.OrdinalIgnoreCase)
            ? AudioRoute.Speaker
            : FromName(traits);
    }

    [GeneratedRegex(
        "head(phone|set)|ear(phone|bud|pod)|buds|airpods|hands-?free|ヘッド[ホフセ]|イヤ[ホフ]", RegexOptions.IgnoreCase)]
    private static partial Regex Earphones();

    [GeneratedRegex("bluetooth|wireless|buds|airpods", RegexOptions.IgnoreCase)]
    private static partial Regex Radio();

    // Not the list of ports, which names the earphone jack even while it is empty.
    [GeneratedRegex(@"(Description:|Active Port:|device\.form.factor =|device\.bus =).*")]
    private static partial Regex Trait();

    [GeneratedRegex("Active Port:.*")]
    private static partial Regex ActivePort();
}
