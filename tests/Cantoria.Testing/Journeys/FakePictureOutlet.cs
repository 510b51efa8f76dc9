/*
 * Holds the last PNG copied, in memory, so tests can read it back.
 */
namespace Cantoria.Testing;

public sealed class FakePictureOutlet(string folder) : IPictureOutlet
{
    public string Folder => folder;

    public byte[]? Clipboard { get; private set; }

    public bool CopyToClipboard(byte[] png)
    {
        Clipboard = png;
        return true;
    }
}
