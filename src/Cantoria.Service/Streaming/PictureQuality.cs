namespace Cantoria.Service.Streaming;

/// <summary>One of the two renditions of a song's picture.</summary>
sealed record PictureQuality(string Name, int Width, int Height, int MaxKbps)
{
    public static PictureQuality High { get; } = new("high", 1280, 720, 3000);
    public static PictureQuality Low { get; } = new("low", 960, 540, 1200);

    public static PictureQuality? Named(string name) => name == High.Name ? High : name == Low.Name ? Low : null;
}
