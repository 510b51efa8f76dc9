namespace TolvSmph;

/// <summary>Stacks the listed objects from the top, and makes its own object as high as they are together.</summary>
public sealed class FitHeightToContent(params SceneObject[] contentsInOrder) : Component
{
    public void FitContent()
    {
        var height = 0f;
        foreach (var content in contentsInOrder.Where(content => content.IsActive))
        {
            content.Y = -height;
            height += content.Height;
        }
        Owner.Height = height;
    }
}
