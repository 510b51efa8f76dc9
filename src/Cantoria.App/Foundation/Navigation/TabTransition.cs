namespace TolvSmph;

/// <summary>Makes its control open a tab several levels deep.</summary>
/// <remarks>
/// No control of the app carries one yet: the buttons and banners that open a tab open one of the tab view that they lie
/// in, or of a page that they open first, and the tab bar's pages start on their first tab.
/// </remarks>
public sealed class TabTransition(TabView transitionBase, params int[] indexSequence) : Component
{
    public void SetTabTransition() => transitionBase.TransitByTabSeq(indexSequence, withAnimation: true);

    protected override void OnStart()
    {
        if (Owner is Button button)
            button.Clicked += SetTabTransition;
        else if (Owner is Control control)
            control.Pressed += SetTabTransition;
    }
}
