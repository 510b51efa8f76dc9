namespace TolvSmph.OnlineKaraoke;

/// <summary>Writes the lines of one protocol behind its name.</summary>
sealed class PrefixedLog(string prefix)
{
    public void Info(string text) => Log.Info(prefix + text);

    public void Warning(string text) => Log.Warning(prefix + text);
}
