/*
 * Rows wait in the order they were added until Print, since column widths depend on all of them;
 * figures arrive already formatted as text, for which Ms and Us are helpers.
 */
using System.Globalization;

namespace Splashdown.Bench;

/// <summary>Collects result rows and prints them as one aligned table at the end.</summary>
internal sealed class BenchTable
{
    private readonly List<(string What, string Figure, string Note)> _rows = new();

    public void Add(string what, string figure, string note = "") => _rows.Add((what, figure, note));

    public void Skip(string what, string why) => _rows.Add((what, "skipped", why));

    public void Print(TextWriter output)
    {
        // Starting from the header lengths keeps columns aligned when the rows are shorter or
        // absent.
        int what = "Benchmark".Length, figure = "Result".Length;
        foreach (var row in _rows)
        {
            what = Math.Max(what, row.What.Length);
            figure = Math.Max(figure, row.Figure.Length);
        }
        output.WriteLine($"{"Benchmark".PadRight(what)}  {"Result".PadLeft(figure)}  Note");
        output.WriteLine($"{new string('-', what)}  {new string('-', figure)}  ----");
        foreach (var row in _rows)
            output.WriteLine($"{row.What.PadRight(what)}  {row.Figure.PadLeft(figure)}  {row.Note}");
    }

    /// <summary>
    /// The choice of decimals precedes rounding: 16.67 gives "16.7 ms", 9.5 gives "9.500 ms", and
    /// 9.9996 gives "10.000 ms".
    /// </summary>
    public static string Ms(double ms) => ms.ToString(ms < 10 ? "F3" : "F1", CultureInfo.InvariantCulture) + " ms";

    public static string Us(double us) => us.ToString("F2", CultureInfo.InvariantCulture) + " µs";
}
