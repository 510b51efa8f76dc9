/*
 * Loads pieces from the score files one folder down and bands from bands.score, and fills in a
 * piece from its "like" model each time it is handed out.
 */
namespace Cantoria.Composer;

/// <summary>Everything under Scores/: the songs, the sounds and the bands that play them.</summary>
sealed class ScoreBook(List<Sheet> pieces, List<Sheet> bands)
{
    public IEnumerable<Sheet> Pieces => pieces.Select(Complete);

    public static ScoreBook Read(string folder) => new(
        [.. Directory.GetDirectories(folder).SelectMany(kind => Directory.GetFiles(kind, "*.score")).SelectMany(Sheet.ReadAll)],
        Sheet.ReadAll(Path.Combine(folder, "bands.score")));

    public Sheet Find(string name) => Complete(Named(pieces, name));

    public IEnumerable<Player> Band(string name) => Named(bands, name)["players"].Lines.Select(Player.Parse);

    static Sheet Named(List<Sheet> sheets, string name) =>
        sheets.Find(sheet => sheet.Name == name) ?? throw new ScoreException($"no score is named \"{name}\"");

    /// <summary>
    /// Goes through Find, so a model may have a model itself. Its entries come first because
    /// Sheet.Find takes the last match, which lets the piece's own value win.
    /// </summary>
    Sheet Complete(Sheet sheet) =>
        sheet.Find("like") is { } model ? sheet with { Entries = [.. Find(model.Value).Entries, .. sheet.Entries] } : sheet;
}
