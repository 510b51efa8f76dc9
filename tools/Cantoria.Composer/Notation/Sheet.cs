/*
 * Reads score files line by line, where each line attaches to the latest sheet or entry, so their
 * order carries meaning. A repeated key stays as separate entries: All yields them in order, while
 * Find, and with it the indexer and Number, takes the last.
 */
namespace Cantoria.Composer;

/// <summary>One "= name" section of a score file: "key: value" entries, each with the indented lines under it.</summary>
sealed record Sheet(string Name, List<Sheet.Entry> Entries)
{
    public sealed record Entry(string Key, string Value, List<string> Lines)
    {
        public string[] Words => Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    public Entry this[string key] => Find(key) ?? throw new ScoreException($"\"{key}\" is missing");

    public static List<Sheet> ReadAll(string path)
    {
        List<Sheet> sheets = [];
        foreach (var line in File.ReadLines(path).Where(line => line.Trim() is not ("" or ['#', ..])))
        {
            // The order of these tests matters: an indented line is tried before "key: value", so
            // lyrics or music containing a colon stay with their entry.
            if (line is ['=', .. var name])
                sheets.Add(new(name.Trim(), []));
            else if (line is [' ', ..] && sheets is [.., { Entries: [.., var entry] }])
                entry.Lines.Add(line.Trim());
            else if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var value] && sheets is [.., var sheet])
                sheet.Entries.Add(new(key, value, []));
            else
                throw new ScoreException($"{path}: cannot read \"{line}\"");
        }
        return sheets;
    }

    public Entry? Find(string key) => All(key).LastOrDefault();

    public IEnumerable<Entry> All(string key) => Entries.Where(entry => entry.Key == key);

    public int Number(string key, int fallback) => Find(key) is { } entry ? int.Parse(entry.Value) : fallback;
}
