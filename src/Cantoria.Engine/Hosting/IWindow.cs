namespace Cantoria.Engine;

/// <summary>What a stage asks of the window that hosts it.</summary>
public interface IWindow
{
    string ClipboardText { get; set; }

    /// <summary>Holds off the screensaver.</summary>
    bool KeepsScreenAwake { get; set; }

    /// <summary>Where the caret is, in pixels, for the input method's candidates; null while nothing takes text.</summary>
    SKRect? Caret { get; set; }

    CursorShape Cursor { get; set; }
}
