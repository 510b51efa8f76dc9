using System.CommandLine;

namespace Cantoria.Desktop;

/// <summary>What can be said after ./run.</summary>
static class CommandLine
{
    public static Command Create()
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for the account, settings, recordings and one's own songs.",
            HelpName = "DIR",
            Recursive = true,
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Cantoria"),
        };
        var settings = new Option<string[]>("--set")
        {
            Description = "Overrides a setting, as in --set Audio:Route=Speaker.",
            HelpName = "KEY=VALUE",
            Recursive = true,
        };

        var root = new RootCommand("Cantoria: sing, be scored, and sing with friends.") { dataDir, settings };
        root.SetAction(given => Launch.Guarded(given.GetValue(dataDir)!, given.GetValue(settings) ?? [], DesktopApp.Run));
        return root;
    }
}
