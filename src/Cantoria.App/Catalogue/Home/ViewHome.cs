namespace TolvSmph;

/// <summary>Marks the home page.</summary>
public sealed class ViewHome : Component;
