namespace TolvSmph;

/// <summary>Makes its control open a tab several levels deep.</summary>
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
