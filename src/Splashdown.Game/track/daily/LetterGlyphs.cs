namespace Splashdown.Game.Track.Daily;

/// <summary>Block capitals five cells wide and seven high, top row first; '#' is a filled cell.</summary>
public static class LetterGlyphs
{
    public const int Width = 5;
    public const int Height = 7;

    private static readonly string[] s_rows =
    {
        ".###.#...##...#######...##...##...#", // A
        "####.#...##...#####.#...##...#####.", // B
        ".#####....#....#....#....#.....####", // C
        "####.#...##...##...##...##...#####.", // D
        "######....#....####.#....#....#####", // E
        "######....#....####.#....#....#....", // F
        ".#####....#....#..###...##...#.####", // G
        "#...##...##...#######...##...##...#", // H
        "#####..#....#....#....#....#..#####", // I
        "..###...#....#....#.#..#.#..#..##..", // J
        "#...##..#.#.#..##...#.#..#..#.#...#", // K
        "#....#....#....#....#....#....#####", // L
        "#...###.###.#.##...##...##...##...#", // M
        "#...###..##.#.##..###...##...##...#", // N
        ".###.#...##...##...##...##...#.###.", // O
        "####.#...##...#####.#....#....#....", // P
        ".###.#...##...##...##.#.##..#..##.#", // Q
        "####.#...##...#####.#.#..#..#.#...#", // R
        ".#####....#.....###.....#....#####.", // S
        "#####..#....#....#....#....#....#..", // T
        "#...##...##...##...##...##...#.###.", // U
        "#...##...##...##...#.#.#..#.#...#..", // V
        "#...##...##...##.#.##.#.##.#.#.#.#.", // W
        "#...##...#.#.#...#...#.#.#...##...#", // X
        "#...##...#.#.#...#....#....#....#..", // Y
        "#####....#...#...#...#...#....#####", // Z
    };

    /// <summary>Whether the cell at <paramref name="column"/>, <paramref name="row"/> (0 top) of
    /// <paramref name="letter"/> is filled; false for anything but A to Z.</summary>
    public static bool Filled(char letter, int column, int row)
    {
        int index = char.ToUpperInvariant(letter) - 'A';
        if (index < 0 || index >= s_rows.Length || column < 0 || column >= Width || row < 0 || row >= Height) return false;
        return s_rows[index][row * Width + column] == '#';
    }
}
