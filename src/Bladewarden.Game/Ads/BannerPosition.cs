namespace Bladewarden.Game.Ads;

/// <summary>Where on the screen the mobile network places its banner.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
