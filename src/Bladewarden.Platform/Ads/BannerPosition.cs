namespace Bladewarden.Platform.Ads;

/// <summary>Where on the screen a banner stands, centred across.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
