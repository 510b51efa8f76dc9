using System.CommandLine;
using System.Globalization;
using Cantoria.Desktop;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return CommandLine.Create().Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
