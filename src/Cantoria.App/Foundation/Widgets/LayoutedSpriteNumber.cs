namespace TolvSmph;

/// <summary>Writes a number with digit pictures into its object, which is usually a row.</summary>
public sealed class LayoutedSpriteNumber(Func<Image> digitTemplate, Sprite[] sprites) : Component
{
    /// <summary>Whatever is not a digit is skipped.</summary>
    public void SetNumber(string? str)
    {
        foreach (var child in Owner.Children.Where(child => child.IsActive).ToArray())
            child.Destroy();
        foreach (var digit in (str ?? "").Where(char.IsAsciiDigit))
            Owner.Add(digitTemplate().Setup(image => image.Sprite = sprites[digit - '0']));
    }
}
