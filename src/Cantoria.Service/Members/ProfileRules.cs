/*
 * Checks single profile fields by format and range alone, without looking anything up.
 */
using System.Globalization;

namespace Cantoria.Service.Members;

/// <summary>What the service accepts as a profile.</summary>
static class ProfileRules
{
    const int MaxNicknameLength = 8;
    const int PrefectureNotGiven = 48;

    /// <summary>
    /// Length counts UTF-16 units, so an emoji outside the basic plane uses two of the eight.
    /// </summary>
    public static bool IsNickname(string text) => text.Length is > 0 and <= MaxNicknameLength && !text.Any(char.IsControl);

    public static bool IsBirthdate(string text) =>
        DateOnly.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public static bool IsSexCode(byte code) => code <= 2;

    /// <summary>
    /// The digit test comes first so that int.Parse cannot throw. "01" to "48" pass; "00", "49" and
    /// "7" do not.
    /// </summary>
    public static bool IsDivCode(string text) =>
        text.Length == 2 && text.All(char.IsAsciiDigit)
        && int.Parse(text, CultureInfo.InvariantCulture) is > 0 and <= PrefectureNotGiven;
}
