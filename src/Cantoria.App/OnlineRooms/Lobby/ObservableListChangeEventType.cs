namespace TolvSmph;

/// <summary>What happened to an <see cref="ObservableList{T}"/>.</summary>
public enum ObservableListChangeEventType { Clear, Add, Remove, Assign }
