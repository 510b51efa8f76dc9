using System.Globalization;

namespace Cantoria.Service.Catalogue;

/// <summary>The number by which a song is chosen for singing: its id, written <c>NNNN-NN</c>.</summary>
public static class RequestNumber
{
    public const int FirstId = 1000_01, LastId = 9999_99;

    public static string Of(int id) => id.ToString("0000-00", CultureInfo.InvariantCulture);

    /// <summary>The id that the text names, with or without its hyphen.</summary>
    public static int? Parse(string? text)
    {
        var digits = text is [_, _, _, _, '-', _, _] ? text.Remove(4, 1) : text;
        return digits?.Length == 6 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
    }
}
