namespace Grisk.Cinvo;

/// <summary>A decoded frame of the movie, numbered from the start of the song.</summary>
public readonly record struct FrameInfo(int width, int height, float frameRate, int frameNumByContents);
