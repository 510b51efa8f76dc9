namespace TolvSmph;

/// <summary>A page that holds its pictures only while it is shown.</summary>
public interface ISpriteManualLoader
{
    /// <summary>Registers each of the page's images with the path of its picture.</summary>
    void ResetResources();
}
