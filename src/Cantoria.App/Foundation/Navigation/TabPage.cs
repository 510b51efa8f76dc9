namespace TolvSmph;

/// <summary>One of the sub-pages of a <see cref="TabView"/>.</summary>
public sealed class TabPage : SlidingPage
{
    /// <summary>The icons of its tab button, where the view swaps them.</summary>
    public Sprite? buttonNormal, buttonActive;
}
