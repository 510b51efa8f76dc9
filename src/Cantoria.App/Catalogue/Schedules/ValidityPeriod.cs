using System.Globalization;

namespace TolvSmph;

/// <summary>When an entry is shown, as yyyyMMddHHmmss numbers. A bound that is missing excludes nothing.</summary>
public readonly record struct ValidityPeriod(ulong? Start, ulong? End)
{
    public static ValidityPeriod Parse(string start, string end) => new(NumberOf(start), NumberOf(end));

    public static ulong? NumberOf(string date) =>
        ulong.TryParse(date, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>For banners and recommended lists.</summary>
    public bool Includes(ulong time) => !(time < Start || End < time);

    /// <summary>For notices and the board, which are not shown on either bound.</summary>
    public bool Surrounds(ulong time) => !(time <= Start || End <= time);
}
