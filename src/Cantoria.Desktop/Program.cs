// Passes the arguments on and ends the process with the exit code that comes back.
return Cantoria.Desktop.CommandLine.Run(args);
