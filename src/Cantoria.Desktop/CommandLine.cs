/*
 * Declares the options, the link argument and the serve command, and turns a parsed line into a
 * run of the app or of the service alone. Run builds the command tree, parses and invokes it. Both
 * actions go through the local Start, which gathers the shared options into a Launch and a
 * ServiceChoice before it calls the chosen program. Parse errors, such as a bad link or scene
 * name, end the run before either action starts.
 */
using System.CommandLine;
using System.Globalization;
using Cantoria.Engine;
using static System.Environment;

namespace Cantoria.Desktop;

/// <summary>What can be said after ./run.</summary>
static class CommandLine
{
    /// <summary>Does what the arguments say, and answers the exit code.</summary>
    /// <param name="watch">Is shown the app's stage before its first frame.</param>
    public static int Run(string[] arguments, Action<Stage>? watch = null)
    {
        // Set before parsing and also for threads started later, so numbers are read and written
        // alike whatever the machine's language.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // With no timeout the library leaves Ctrl+C and termination signals alone rather than
        // ending the action itself.
        return Create(watch).Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    static RootCommand Create(Action<Stage>? watch)
    {
        // Recursive options are accepted after serve as well. DoNotVerify returns the path even
        // where the folder does not exist yet.
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for the account, settings, recordings and one's own songs.",
            HelpName = "DIR",
            Recursive = true,
            DefaultValueFactory = _ => Path.Combine(
                GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Cantoria"),
        };
        var settings = new Option<string[]>("--set")
        {
            Description = "Overrides a setting, as in --set Audio:Route=Speaker.",
            HelpName = "KEY=VALUE",
            Recursive = true,
        };
        var songs = new Option<string[]>("--songs")
        {
            Description = "A further folder of songs. May be given several times.",
            HelpName = "DIR",
            Recursive = true,
        };
        var service = new Option<string>("--service")
        {
            Description = "Uses a shared service in place of the app's own.",
            HelpName = "URL",
        };
        var scene = new Option<string>("--scene") { Description = "Opens a test scene in place of the app (debug builds only)." };
        // Any name outside the list is a parse error, so DesktopApp gets a listed scene or null.
        scene.AcceptOnlyFromAmong([.. TolvSmph.TestScenes.All.Keys]);
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, parted by semicolons.",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };

        var link = new Argument<string>("link")
        {
            Description = "An invitation to a room, or a song as in 'cantoria://reserve?reqno=NUMBER&key=0'.",
            Arity = ArgumentArity.ZeroOrOne,
        };

        // Without this a mistyped option or command would pass for a link.
        link.Validators.Add(given =>
        {
            // Runs on the raw token: "serv" is refused, while anything containing "://" passes.
            // Without a link there is no token to refuse.
            if (given.Tokens is [{ Value: var text }] && !text.Contains("://"))
                given.AddError($"'{text}' is no option, command or link.");
        });
        var serve = new Command("serve", "Runs the service alone, for several people.") { urls };
        serve.SetAction(given => Start(given, (launch, choice) =>
            LoneService.Run(choice.OptionsFor(launch) with { Urls = given.GetRequiredValue(urls).Split(';') })));

        var root = new RootCommand("Cantoria: sing, be scored, and sing with friends.")
        {
            dataDir, settings, songs, service, scene, link, serve,
        };
        root.SetAction(given => Start(given, (launch, choice) =>
            DesktopApp.Run(launch, choice, given.GetValue(link), given.GetValue(scene), watch)));
        return root;

        // The data folder has a default, hence no null check, but lists that were not given may be
        // null and become empty. The ServiceChoice is made inside the guarded call.
        int Start(ParseResult given, Action<Launch, ServiceChoice> run) => Launch.Guarded(
            given.GetValue(dataDir)!,
            given.GetValue(settings) ?? [],
            launch => run(launch, new ServiceChoice(given.GetValue(service), given.GetValue(songs) ?? [])));
    }
}
