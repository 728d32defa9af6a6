// Calls Attach before Console.Out and Console.Error are read, then exits with Run's result.
Splashdown.Desktop.Cli.ParentConsole.Attach();
return Splashdown.Desktop.Cli.App.Run(args, Console.Out, Console.Error);
