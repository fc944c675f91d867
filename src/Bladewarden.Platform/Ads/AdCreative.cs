using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ads;

/// <summary>What a simulated ad advertises: an invented product, a line about it and its colours.</summary>
public sealed record AdCreative(string Product, string Tagline, Rgba Background, Rgba Accent)
{
    /// <summary>The letter on the product's round badge.</summary>
    public string Initial => Product.Length > 0 ? Product[..1] : "?";
}
