using Splashdown.Engine.Diagnostics;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Cli;

/// <summary>Tests of whole runs through the command line: a fresh folder for their data folders
/// and files, a quiet console, and the run's log file closed at the end.</summary>
public abstract class WholeRunTest : IDisposable
{
    private readonly StoreTestFolder _folder = new();

    protected WholeRunTest() => Log.EchoToConsole = false;

    protected string PathOf(string name) => Path.Combine(_folder.Dir, name);

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
