namespace Cantoria.Engine;

/// <summary>What a label does with a line that is wider than itself.</summary>
public enum TextOverflow { Ellipsis, Shrink, Visible }
