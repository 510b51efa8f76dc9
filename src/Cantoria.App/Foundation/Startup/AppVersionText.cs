namespace TolvSmph;

/// <summary>Makes its label show the app's version.</summary>
public sealed class AppVersionText : Component
{
    protected override void OnCreate() => Owner.GetComponent<Label>()?.Text = "Version : " + AppConstant.AppVersion;
}
