namespace TolvSmph;

/// <summary>The ways in which a picture can leave the app.</summary>
public interface IPictureOutlet
{
    /// <summary>Where saved pictures go. It may not exist yet.</summary>
    string Folder { get; }

    bool CopyToClipboard(byte[] png);
}
