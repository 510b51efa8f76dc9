using System.Text;
using System.Text.RegularExpressions;

namespace TolvSmph;

/// <summary>Messages by key, from lines of the form "key = message". Of a key that occurs twice the last counts.</summary>
public static class MessageMap
{
    const string m_proxyMessage = "###Message doesn't exist###";

    static Dictionary<string, string> m_elements => Stage.Local<Table>();

    /// <summary>The file is UTF-16.</summary>
    public static bool LoadFromFile(string path)
    {
        var text = "";
        if (!FileUtility.Try(() => text = File.ReadAllText(path, Encoding.Unicode)) || text.Length == 0)
        {
            Log.Error("Failed to load message txt.");
            return false;
        }
        LoadFromString(text);
        return true;
    }

    public static void LoadFromString(string text)
    {
        m_elements.Clear();
        foreach (var line in text.Split('\n'))
            if (SplitOnce(['='], line, out var key, out var value) && !string.IsNullOrWhiteSpace(value))
                m_elements[key.Trim()] = Regex.Unescape(value.Trim());
    }

    public static string Get(string key) => m_elements.GetValueOrDefault(key, m_proxyMessage);

    /// <summary>Without a separator in the text, both pieces are the whole of it.</summary>
    public static bool SplitOnce(char[] separators, string text, out string first, out string second)
    {
        var pieces = text.Split(separators, 2);
        (first, second) = (pieces[0], pieces[^1]);
        return pieces.Length == 2;
    }

    sealed class Table : Dictionary<string, string>;
}
