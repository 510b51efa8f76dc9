using System.Globalization;

namespace TolvSmph;

/// <summary>Makes its text field refuse emoji and combining marks.</summary>
public sealed class SurrogateCheckInputField : Component
{
    protected override void OnCreate() => ((TextField)Owner).Accepts = character => char.GetUnicodeCategory(character) is not
        (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.Surrogate);
}
