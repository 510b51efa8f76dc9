/*
 * Finds the benchmark classes of this assembly by reflection and offers their commands, sorted by
 * name. Each class needs a public constructor without parameters.
 */
using System.Globalization;
using Cantoria.Bench;

// Keeps the decimal point in printed numbers on every machine, on other threads too.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var root = new RootCommand("Measures Cantoria with the code that the app runs.");
var commands = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => ((IBenchmark)Activator.CreateInstance(type)!).CreateCommand())
    .OrderBy(command => command.Name);
foreach (var command in commands)
    root.Add(command);
return await root.Parse(args).InvokeAsync();
