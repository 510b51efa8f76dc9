/*
 * Parses the command line, then renders the chosen sheets through one shared Publisher and prints
 * each length in seconds. The score book and the SoundFont are loaded once, before the loop, and
 * up to three sheets use them at a time. A ScoreException ends the run with exit code 1 and its
 * message on standard error.
 */
using System.CommandLine;
using Cantoria.Composer;
using MeltySynth;

var names = new Argument<string[]>("names") { Description = "The songs and sounds to render; all of them when none is named." };
var assets = new Option<string>("--assets") { Description = "The folder to write into.", DefaultValueFactory = _ => "assets" };
var soundFont = new Option<string>("--sound-font")
{
    Description = "A General MIDI SoundFont.",
    DefaultValueFactory = _ => "/usr/share/sounds/sf2/FluidR3_GM.sf2",
};
var guideOnly = new Option<bool>("--guide-only") { Description = "Leave the band out of songs, to check a melody." };

var command = new RootCommand("Renders the bundled songs and sounds from their scores.") { names, assets, soundFont, guideOnly };
command.SetAction(async (given, cancel) =>
{
    try
    {
        var book = ScoreBook.Read(Path.Combine(AppContext.BaseDirectory, "Scores"));
        var studio = new Studio(new SoundFont(given.GetRequiredValue(soundFont)));
        var publisher = new Publisher(book, studio, given.GetRequiredValue(assets)) { GuideOnly = given.GetValue(guideOnly) };
        // Select is lazy: a name is looked up only when the loop reaches it, so a failed lookup
        // can come after other sheets have started.
        var sheets = given.GetValue(names) is { Length: > 0 } wanted ? wanted.Select(book.Find) : book.Pieces;
        await Parallel.ForEachAsync(sheets, new ParallelOptions { MaxDegreeOfParallelism = 3, CancellationToken = cancel },
            async (sheet, _) => Console.WriteLine($"{sheet.Name}: {await publisher.PublishAsync(sheet):F1} s"));
        return 0;
    }
    catch (ScoreException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();
