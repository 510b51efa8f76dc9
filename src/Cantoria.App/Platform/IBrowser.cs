namespace TolvSmph;

/// <summary>Opens a web address outside the app.</summary>
public interface IBrowser
{
    void Open(Uri address);
}
