namespace Cantoria.Engine;

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing = 0) : Flow(spacing, isHorizontal: false);
