using Grisk.Fonix;

namespace Grisk.Common;

/// <summary>The object that brings up sound, microphone, scoring and movies. It goes at the top level of the stage.</summary>
public static class MediaLayout
{
    static readonly string[] Sheets = ["controls", "results", "contest", "haptics"];

    public static SceneObject Build() => new("Media")
    {
        new FennrowErrorHandler(),
        new GriskTolvSmphInitializer(),
        new GriskFonix
        {
            cueSheets = [.. Sheets.Select(name => new CueSheet { name = name, zubFile = $"sounds/{name}.json" })],
            dontDestroyOnLoad = true,
        },
    };
}
