namespace Splashdown.Game.Services.Ads;

/// <summary>Where a standard banner sits on the screen; the values are AdMob's.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
