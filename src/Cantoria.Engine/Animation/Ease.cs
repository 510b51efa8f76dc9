namespace Cantoria.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease { OutExpo, Linear, Smooth, InQuad, OutQuad, InCubic, OutCubic, InOutCubic, OutBack, Hold }
