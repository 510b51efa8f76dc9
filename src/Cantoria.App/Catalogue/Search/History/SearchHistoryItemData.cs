namespace TolvSmph;

/// <summary>A word of the history, or a suggestion.</summary>
public sealed record SearchHistoryItemData(string searchWord, bool useBackgroundAutoComplete);
