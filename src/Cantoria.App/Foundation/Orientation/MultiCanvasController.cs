namespace TolvSmph;

/// <summary>Shows and hides several canvases as one. What is on them keeps running.</summary>
public sealed class MultiCanvasController(params SceneObject?[] canvasSet) : Component
{
    public bool AllEnabled
    {
        get
        {
            if (Array.IndexOf(canvasSet, null) >= 0)
                Log.Warning("[GRISK-Dev] Canvas set is not fully configured in MultiCanvasController.");
            return canvasSet.Length > 0 && Array.TrueForAll(canvasSet, static canvas => canvas is { IsVisible: true });
        }
        set
        {
            foreach (var canvas in canvasSet)
                canvas?.IsVisible = value;
        }
    }
}
