namespace TolvSmph;

/// <summary>The message box of the karaoke view.</summary>
public sealed class DialogCommonKaraoke : DialogManager<DialogCommonKaraoke>
{
    public void SetDialogPosition(Vector2 pos) => dialogRect.Position = pos;
}
