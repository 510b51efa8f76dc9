namespace TolvSmph;

/// <summary>One change of an <see cref="ObservableList{T}"/>. For a range, <c>index</c> is that of its first element.</summary>
public readonly record struct ObservableListChangeEventArgs(ObservableListChangeEventType eventType, int index);
