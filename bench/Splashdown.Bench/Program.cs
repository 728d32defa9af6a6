using Splashdown.Bench;
using Splashdown.Engine.Diagnostics;

// Benchmarks of the game: `dotnet run -c Release --project bench/Splashdown.Bench [-- frame store load startup render race firstframes]`.
string[] all = ["frame", "store", "load", "startup", "render", "race", "firstframes"];
// the start-up benchmark's yardstick, started by it as a process of its own
if (args is ["bare-window"]) return BareWindow.Run();
var names = new List<string>();
var options = BenchOptions.Parse(args, names, out string optionError);
if (options == null)
{
    Console.Error.WriteLine(optionError);
    return 2;
}
var chosen = names.Count == 0 ? all : names.ToArray();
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
            foreach (var scene in RenderScene.All) FrameBench.Run(table, scene);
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
        case "render":
            RenderBench.Run(table, options);
            break;
        case "race":
            RaceBench.Run(table);
            break;
        case "firstframes":
            FirstFramesBench.Run(table, options);
            break;
    }
}
Console.WriteLine();
table.Print(Console.Out);
return 0;
