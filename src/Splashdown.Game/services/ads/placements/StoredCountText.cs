using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>
/// Shows a stored counter as a plain decimal number. The key is read again on every refresh (the
/// store is the only truth), but the digits are only formatted when the value changed, so an
/// every-frame display costs no allocation.
/// </summary>
public sealed class StoredCountText
{
    private readonly string _key;
    private int _shown;
    private string _digits = "0";
    private bool _hasShown;

    public StoredCountText(string key) => _key = key;

    public string Key => _key;

    /// <summary>Reads the key and writes its value into <paramref name="text"/>; returns the value.</summary>
    public int Refresh(UiText? text)
    {
        int value = Prefs.GetInt(_key);
        if (!_hasShown || value != _shown)
        {
            _shown = value;
            _digits = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _hasShown = true;
        }
        if (text != null && !ReferenceEquals(text.Text, _digits)) text.Text = _digits;
        return value;
    }
}
