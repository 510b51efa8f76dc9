namespace Cantoria.Testing;

public sealed class FakeBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    /// <summary>As on a machine without a browser: nothing opens.</summary>
    public bool IsMissing { get; set; }

    public bool Open(Uri address)
    {
        if (!IsMissing)
            Opened.Add(address);
        return !IsMissing;
    }
}
