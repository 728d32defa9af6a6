using Microsoft.Data.Sqlite;

namespace Splashdown.Tests.Store;

/// <summary>A fresh temporary folder per test, with the warnings the stores under test reported.</summary>
public sealed class StoreTestFolder : IDisposable
{
    public StoreTestFolder()
    {
        Dir = Path.Combine(Path.GetTempPath(), "splashdown-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
    }

    public string Dir { get; }

    public string DbPath => Path.Combine(Dir, "prefs.db");

    public List<string> Warnings { get; } = new();

    public void Warn(string line) => Warnings.Add(line);

    /// <summary>Runs SQL on a file directly, bypassing the store.</summary>
    public static void RawSql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Dir, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is not worth failing a test over
        }
    }
}
