using Splashdown.Bench;
using Splashdown.Engine.Diagnostics;

// Benchmarks of the game: `dotnet run -c Release --project bench/Splashdown.Bench [-- frame store load startup]`.
string[] all = ["frame", "store", "load", "startup"];
var chosen = args.Length == 0 ? all : args;
foreach (string name in chosen)
{
    if (Array.IndexOf(all, name) >= 0) continue;
    Console.Error.WriteLine($"unknown benchmark '{name}' (choose from {string.Join(", ", all)})");
    return 2;
}

#if DEBUG
Console.Error.WriteLine("warning: a Debug build; figures are only meaningful with -c Release");
#endif
Log.EchoToConsole = false;
var table = new BenchTable();
foreach (string name in chosen)
{
    Console.Error.WriteLine($"running {name}...");
    switch (name)
    {
        case "frame":
            FrameBench.Run(table, 1, "Level");
            FrameBench.Run(table, 0, "Menu");
            break;
        case "store":
            StoreBench.Run(table);
            break;
        case "load":
            LevelLoadBench.Run(table);
            break;
        case "startup":
            StartupBench.Run(table);
            break;
    }
}
Console.WriteLine();
table.Print(Console.Out);
return 0;
