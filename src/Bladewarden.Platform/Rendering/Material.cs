namespace Bladewarden.Platform.Rendering;

/// <summary>How a surface looks: base colour, an optional generated texture, and glow.</summary>
public sealed class Material
{
    public Material(Rgba color) => Color = color;

    public Rgba Color { get; set; }

    /// <summary>Multiplied with <see cref="Color"/>; null for a plain colour.</summary>
    public ImageAsset? Texture { get; set; }

    /// <summary>Texture repeats across the surface.</summary>
    public float TextureTiling { get; set; } = 1f;

    /// <summary>Shifts the texture across the surface, in texture widths and heights (after the tiling).</summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }

    /// <summary>Light the surface gives off regardless of lighting.</summary>
    public Rgba Emissive { get; set; } = Rgba.Black;

    /// <summary>0 matte to 1 shiny.</summary>
    public float Gloss { get; set; }

    /// <summary>Drawn after opaque surfaces, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores lights and fog, for sky and effects.</summary>
    public bool Unlit { get; set; }
}
