/*
 * Times 1,000 first writes and 100,000 reads on one open store and adds a table row for each; a
 * second round of writes is measured only for its allocation. Warnings are collected and shown
 * only when the store is not persistent. The store is disposed on leaving the try block, before
 * the finally block deletes its folder.
 */
using System.Diagnostics;
using Splashdown.Engine.Store;

namespace Splashdown.Bench;

/// <summary>Read and write cost of the SQLite-backed settings store in a fresh temporary folder.</summary>
internal static class StoreBench
{
    private const int Keys = 1000;
    private const int Reads = 100_000;

    public static void Run(BenchTable table)
    {
        string dir = Path.Combine(Path.GetTempPath(), "splashdown-bench-store-" + Guid.NewGuid().ToString("N"));
        var warnings = new List<string>();
        try
        {
            using var store = SettingsStoreFactory.OpenInDataFolder(dir, warnings.Add);
            var keys = new string[Keys];
            for (int i = 0; i < Keys; i++) keys[i] = "key" + i;

            // Keeps first-use costs, such as JIT compilation, out of the timed loop below.
            store.SetInt("warm-up", 1);
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Keys; i++) store.SetInt(keys[i], i);
            double writeMs = Samples.Ms(start, Stopwatch.GetTimestamp());
            // what a coin pickup does: a key written before, written again
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // Only allocations made on this thread are counted.
            for (int i = 0; i < Keys; i++) store.SetInt(keys[i], i + 1);
            double bytesAWrite = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Keys;

            long sum = 0;
            start = Stopwatch.GetTimestamp();
            // Each key is read 100 times; with i + 1 stored, the checksum comes to 100 × 500,500 =
            // 50,050,000.
            for (int i = 0; i < Reads; i++) sum += store.GetInt(keys[i % Keys]);
            double readMs = Samples.Ms(start, Stopwatch.GetTimestamp());

            string persistence = store.IsPersistent ? "durable on return" : "NOT persistent: " + string.Join("; ", warnings);
            table.Add("store SetInt", BenchTable.Us(writeMs * 1000 / Keys), $"{Keys} writes, {persistence}; {bytesAWrite:F1} B allocated a write of a key written before");
            table.Add("store GetInt", BenchTable.Us(readMs * 1000 / Reads), $"{Reads} reads from memory (checksum {sum})");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
