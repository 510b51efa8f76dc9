namespace GriskMw.GriskBrannock.IO;

/// <summary>Captures the camera and the microphone, and knows whether the app may.</summary>
public sealed partial class GriskDRec
{
    public enum MediaAccessType { Audio, Video }

    static IMediaPermissions? Permissions => Stage.Find<IMediaPermissions>();

    public static bool CanAccessTo(MediaAccessType type)
    {
        if (type != MediaAccessType.Audio || Permissions is not { } permissions)
            return true;
        Log.Info($"[FENNROW] checkPermission result: {permissions.AreGranted}");
        return permissions.AreGranted;
    }

    /// <summary>Says whether a request went out; where there is nothing to ask for, none does.</summary>
    public static bool RequestAccessTo(MediaAccessType type)
    {
        if (type != MediaAccessType.Audio || Permissions is not { } permissions)
            return false;
        permissions.Request();
        return true;
    }

    public static bool IsRequestWindowVisible() => Permissions?.IsAsking ?? false;
}
