using Cantoria.Service.Catalogue;

namespace Cantoria.Bench;

/// <summary>Reads song files as the catalogue does, without their media, and tells what became of each.</summary>
sealed class SongsBenchmark : IBenchmark
{
    public Command CreateCommand()
    {
        var paths = new Argument<string[]>("PATH") { Description = "Files or folders.", Arity = ArgumentArity.OneOrMore };
        var command = new Command(
            "songs", "Prints 'ok NOTES PATH' or 'refused PATH: reason' for each song file, and 'not a song PATH' for other texts.")
        {
            paths,
        };
        command.SetAction(result =>
        {
            foreach (var path in result.GetRequiredValue(paths).SelectMany(FilesAt))
                Console.WriteLine(Judge(path));
        });
        return command;
    }

    static IEnumerable<string> FilesAt(string path) =>
        Directory.Exists(path) ? SongFolders.TextFiles(path).Select(file => file.FullName) : [path];

    static string Judge(string path)
    {
        try
        {
            return $"ok {SongFile.Read(path).NoteCount} {path}";
        }
        // A folder's licence or notes are no songs, as the catalogue also sees it.
        catch (SongFileException other) when (other.IsOtherText)
        {
            return $"not a song {path}";
        }
        catch (SongFileException refusal)
        {
            return $"refused {path}: {refusal.Message}";
        }
    }
}
