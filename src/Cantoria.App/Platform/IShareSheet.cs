namespace TolvSmph;

/// <summary>Lets the member pass something on to other people.</summary>
public interface IShareSheet
{
    void ShareText(string text, string prompt);

    void SharePicture(string pngPath, string text, string prompt);
}
