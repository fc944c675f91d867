namespace Bladewarden.Game.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
}
