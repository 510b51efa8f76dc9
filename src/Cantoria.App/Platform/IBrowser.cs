namespace TolvSmph;

/// <summary>Opens a web address outside the app.</summary>
public interface IBrowser
{
    /// <summary>False when the machine has no browser to open it with.</summary>
    bool Open(Uri address);
}
