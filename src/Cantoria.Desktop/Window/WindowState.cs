using System.Globalization;
using System.Text.Json;
using Cantoria.Engine;

namespace Cantoria.Desktop;

/// <summary>
/// The window's size and full screen as the last start left them. They stand in for the built-in settings, so that
/// whatever the member sets still wins.
/// </summary>
sealed record WindowState(int Width, int Height, bool FullScreen)
{
    const string FileName = "window.json";

    /// <summary>The settings that the last start's window makes; none if it left nothing readable.</summary>
    public static IEnumerable<KeyValuePair<string, string?>> Settings(string dataFolder)
    {
        if (Load(dataFolder) is not { Width: >= SdlWindow.LeastSide, Height: >= SdlWindow.LeastSide } state)
            return [];
        return
        [
            new("Window:Width", state.Width.ToString(CultureInfo.InvariantCulture)),
            new("Window:Height", state.Height.ToString(CultureInfo.InvariantCulture)),
            new("Window:FullScreen", state.FullScreen ? "true" : "false"),
        ];
    }

    public void Save(string dataFolder)
    {
        try
        {
            AtomicFile.Write(Path.Combine(dataFolder, FileName), JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's size could not be kept: {failure.Message}");
        }
    }

    static WindowState? Load(string dataFolder)
    {
        try
        {
            return JsonSerializer.Deserialize<WindowState>(File.ReadAllBytes(Path.Combine(dataFolder, FileName)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }
}
