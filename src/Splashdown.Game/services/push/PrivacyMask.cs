namespace Splashdown.Game.Services.Push;

/// <summary>
/// Shortened forms of what identifies a player or unlocks a service, for the debug log, which
/// lands in a plain file anyone with the machine can read.
/// </summary>
public static class PrivacyMask
{
    /// <summary>"jane.doe@example.com" becomes "j***@example.com"; the domain stays so a wrong provider can be spotted.</summary>
    public static string Email(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        int at = address.LastIndexOf('@');
        if (at <= 0) return "***";
        return address[0] + "***" + address[at..];
    }

    /// <summary>Only the last four characters of a key or identifier, enough to tell two apart.</summary>
    public static string Key(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "(none)";
        return key.Length <= 8 ? "****" : "****" + key[^4..];
    }

    /// <summary>A player's identifier as <see cref="Key"/> shortens it; one the service left empty stays empty.</summary>
    public static string Id(string? id) => string.IsNullOrEmpty(id) ? "" : Key(id);
}
