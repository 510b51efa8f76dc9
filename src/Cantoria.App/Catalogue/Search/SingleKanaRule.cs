using System.Text.RegularExpressions;

namespace TolvSmph;

/// <summary>One kana says too little to be searched for.</summary>
static partial class SingleKanaRule
{
    /// <summary>Tells the member so, if it does.</summary>
    public static bool Refuses(string word)
    {
        if (!OneKana().IsMatch(word))
            return false;
        DialogCommon.ShowError("情報が少ないため検索できません。検索する文字を追加してください");
        return true;
    }

    [GeneratedRegex("^[ぁ-ゖァ-ヺ]{1}$")]
    private static partial Regex OneKana();
}
