/*
 * Turns prefecture codes into names and back through one array, where a name's index is its code
 * less one. The overloads that take text parse it and leave the decision to the one that takes a
 * number.
 */
using System.Globalization;

namespace TolvSmph;

/// <summary>The prefectures by their JIS X 0401 codes, 1 to 47; 48 means that none was given.</summary>
public static class DivCode
{
    public const int numOfPrefs = 47;
    public const int NotProvidedCode = numOfPrefs + 1;

    /// <summary>
    /// The order is the mapping: code 13 reads index 12, 東京都, and GetDivCode adds the one back.
    /// Moving an entry changes what stored codes mean.
    /// </summary>
    static readonly string[] prefNames =
    [
        "北海道", "青森県", "岩手県", "宮城県", "秋田県", "山形県", "福島県", "茨城県", "栃木県", "群馬県",
        "埼玉県", "千葉県", "東京都", "神奈川県", "新潟県", "富山県", "石川県", "福井県", "山梨県", "長野県",
        "岐阜県", "静岡県", "愛知県", "三重県", "滋賀県", "京都府", "大阪府", "兵庫県", "奈良県", "和歌山県",
        "鳥取県", "島根県", "岡山県", "広島県", "山口県", "徳島県", "香川県", "愛媛県", "高知県", "福岡県",
        "佐賀県", "長崎県", "熊本県", "大分県", "宮崎県", "鹿児島県", "沖縄県",
    ];

    public enum ReturnType
    {
        Normal,
        NotProvided,
        UndefinedCode,
    }

    public static IReadOnlyList<string> PrefNames => prefNames;

    /// <summary>Empty for a code that names no prefecture.</summary>
    public static string GetPrefName(string? code) => GetPrefName(code, out var name) == ReturnType.Normal ? name : "";

    /// <summary>
    /// The name is empty for both 48 and an undefined code such as 49, so only the result tells
    /// them apart.
    /// </summary>
    public static ReturnType GetPrefName(int code, out string prefName)
    {
        (prefName, var result) = code switch
        {
            >= 1 and <= numOfPrefs => (prefNames[code - 1], ReturnType.Normal),
            NotProvidedCode => ("", ReturnType.NotProvided),
            _ => ("", ReturnType.UndefinedCode),
        };
        return result;
    }

    /// <summary>
    /// Null or text that is not a number becomes 0, which lies outside the range and so gives
    /// UndefinedCode. "01" and "1" both give 1.
    /// </summary>
    public static ReturnType GetPrefName(string? code, out string prefName) =>
        GetPrefName(int.TryParse(code, CultureInfo.InvariantCulture, out var number) ? number : 0, out prefName);

    /// <summary>-1 for a name that is no prefecture.</summary>
    public static int GetDivCode(string prefName) => Array.IndexOf(prefNames, prefName) is >= 0 and var index ? index + 1 : -1;
}
