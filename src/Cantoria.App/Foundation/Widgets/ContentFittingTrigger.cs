namespace TolvSmph;

/// <summary>Has the stack fitted again whenever its own object changes size.</summary>
public sealed class ContentFittingTrigger(FitHeightToContent contentfitter) : Component
{
    protected override void OnCreate() => Owner.Resized += contentfitter.FitContent;
}
