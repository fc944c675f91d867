namespace Bladewarden.Rendering;

/// <summary>One caster's soft blob in the ground shadow mask: centre and radius in mask pixels, darkness 0..255.</summary>
public readonly record struct ShadowBlob(float X, float Y, float Radius, byte Level);
