namespace Splashdown.Engine.Diagnostics;

/// <summary>
/// The debug log: lines with a level, kept in memory (tests read them), echoed to the console and
/// appended to <c>Player.log</c> in the data folder. Safe to call from any thread, because ad and
/// notification callbacks write here from their own threads.
/// </summary>
public static class Log
{
    private static readonly object s_lock = new();
    private static readonly List<LogLine> s_lines = new();
    private static StreamWriter? s_file;
    private const int MaxKeptLines = 20000;

    /// <summary>Echo to the console (off in tests to keep their output readable).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line; with <paramref name="echo"/> false it reaches the memory and the file, not the console.</summary>
    public static void Write(LogLevel level, string text, bool echo = true)
    {
        lock (s_lock)
        {
            if (s_lines.Count >= MaxKeptLines) s_lines.RemoveRange(0, MaxKeptLines / 2);
            s_lines.Add(new LogLine(level, text));
            if (EchoToConsole && echo)
            {
                var w = level == LogLevel.Info ? Console.Out : Console.Error;
                w.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
            }
            if (s_file != null)
            {
                try
                {
                    s_file.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
                }
                catch (IOException)
                {
                    // A full disk must not take the game down with it, nor keep the file open.
                    StreamWriter broken = s_file;
                    s_file = null;
                    DisposeQuietly(broken);
                }
            }
        }
    }

    /// <summary>Starts a fresh <c>Player.log</c> in the folder (the previous run's becomes Player-prev.log).</summary>
    public static void OpenFile(string dataDir)
    {
        lock (s_lock)
        {
            try
            {
                Directory.CreateDirectory(dataDir);
                var path = Path.Combine(dataDir, "Player.log");
                if (File.Exists(path)) File.Copy(path, Path.Combine(dataDir, "Player-prev.log"), true);
                s_file?.Dispose();
                s_file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
                    { AutoFlush = true };
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                s_file = null;
                Console.Error.WriteLine($"[Warning] cannot write Player.log in {dataDir}: {ex.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (s_lock)
        {
            if (s_file != null) DisposeQuietly(s_file);
            s_file = null;
        }
    }

    // Closing flushes, which fails again on a full disk; the handle must be let go all the same.
    private static void DisposeQuietly(StreamWriter writer)
    {
        try { writer.Dispose(); }
        catch (IOException)
        {
            try { writer.BaseStream.Dispose(); }
            catch (IOException) { }
        }
    }

    /// <summary>A copy of the kept lines.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get { lock (s_lock) return s_lines.ToArray(); }
    }

    public static bool Contains(string text)
    {
        lock (s_lock)
        {
            foreach (var l in s_lines) if (l.Text == text) return true;
            return false;
        }
    }

    public static void Clear()
    {
        lock (s_lock) s_lines.Clear();
    }
}
