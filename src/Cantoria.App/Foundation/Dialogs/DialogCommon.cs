namespace TolvSmph;

/// <summary>The app-wide message box.</summary>
public sealed class DialogCommon : DialogManager<DialogCommon>;
