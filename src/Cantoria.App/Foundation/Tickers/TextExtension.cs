namespace TolvSmph;

/// <summary>Cuts a text to the width that its label has now, and ends it with three dots.</summary>
public static class TextExtension
{
    const string Dots = "...";

    /// <summary>The dots take the place of the last three characters that fit.</summary>
    public static void SetTextWithEllipsis(this Label textComp, string? value) =>
        Set(textComp, value ?? "", text => TextLine.CountFitting(text, textComp.Style, textComp.Width) - Dots.Length);

    /// <summary>Keeps exactly the characters that fit together with the dots.</summary>
    public static void SetTextWithEllipsisStrict(this Label textComp, string? value) =>
        Set(textComp, value ?? "", text => TextLine.CountFitting(Dots + text, textComp.Style, textComp.Width) - Dots.Length);

    static void Set(Label label, string text, Func<string, int> countKept)
    {
        if (TextLine.CountFitting(text, label.Style, label.Width) == text.Length)
        {
            label.Text = text;
            return;
        }
        var kept = Math.Max(0, countKept(text));
        label.Text = text[..(kept > 0 && char.IsHighSurrogate(text[kept - 1]) ? kept - 1 : kept)] + Dots;
    }
}
