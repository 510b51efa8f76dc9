namespace Cantoria.Engine;

/// <summary>Children from left to right.</summary>
public class Row(float spacing = 0) : Flow(spacing, isHorizontal: true);
