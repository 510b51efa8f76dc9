namespace TolvSmph;

/// <summary>The message box of the result screens.</summary>
public sealed class DialogCommonScoreResult : DialogManager<DialogCommonScoreResult>;
