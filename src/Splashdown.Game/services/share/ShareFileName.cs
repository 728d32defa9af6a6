using System.Globalization;

namespace Splashdown.Game.Services.Share;

/// <summary>
/// Where a screenshot goes: the data folder, under the local date and time of the capture. The name
/// is built only from digits and dashes, and the result is checked to sit directly in the data
/// folder, so nothing can steer the file elsewhere.
/// </summary>
public static class ShareFileName
{
    public const string Format = "yyyy-MM-dd-HHmmss";

    public static string For(DateTime localTime) =>
        localTime.ToString(Format, CultureInfo.InvariantCulture) + ".png";

    /// <summary>The full path of the screenshot taken at <paramref name="localTime"/>.</summary>
    /// <exception cref="InvalidOperationException">The data folder is unset or the name would leave it.</exception>
    public static string PathIn(string dataFolder, DateTime localTime)
    {
        if (string.IsNullOrWhiteSpace(dataFolder) || !Path.IsPathFullyQualified(dataFolder))
            throw new InvalidOperationException("the data folder is not an absolute path: '" + dataFolder + "'");
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        string full = Path.GetFullPath(Path.Combine(folder, For(localTime)));
        if (!string.Equals(Path.GetDirectoryName(full), folder, StringComparison.Ordinal))
            throw new InvalidOperationException("the screenshot's name leaves the data folder: " + full);
        return full;
    }
}
