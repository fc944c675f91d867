namespace Bladewarden.Rendering;

/// <summary>
/// What shapes must share to go to the GPU in one draw: the mesh, the texture, its tiling
/// and whether both faces show. Colour, glow, gloss and lights travel with each instance.
/// </summary>
public readonly record struct BatchKey(uint Mesh, uint Texture, float Tiling, bool TwoSided);
