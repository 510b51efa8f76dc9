namespace Cantoria.Media;

/// <summary>One camera picture, which nobody changes: four bytes a pixel (blue, green, red, alpha), rows from the top.</summary>
public sealed record CameraFrame(int Width, int Height, byte[] Pixels);
