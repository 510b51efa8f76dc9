using System.Runtime;
using Cantoria.Engine;
using Material.Icons;
using SkiaSharp;

namespace Cantoria.Desktop;

/// <summary>Three quarters of a start go into compiling code. This moves most of that onto other cores.</summary>
static class HeadStart
{
    static readonly TimeSpan StartLength = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Loads the drawing library, the fonts and the table of icons, which is one huge method, while the window opens.
    /// </summary>
    public static void BeginDrawing()
    {
        Task.Run(() => MaterialIconDataProvider.GetData(MaterialIconKind.MicrophoneVariant));
        Task.Run(() => SKFontManager.Default.FontFamilyCount);
    }

    /// <summary>Has the runtime compile ahead what the last start needed, and note what this one does.</summary>
    public static void ReplayLastStart(AppPaths paths)
    {
        ProfileOptimization.SetProfileRoot(paths.Cache);
        ProfileOptimization.StartProfile("start.profile");
        Task.Delay(StartLength).ContinueWith(_ => ProfileOptimization.StartProfile(null));
    }
}
