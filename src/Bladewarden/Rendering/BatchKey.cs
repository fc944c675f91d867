namespace Bladewarden.Rendering;

/// <summary>
/// What shapes must share to go to the GPU in one draw: the mesh, the texture, its tiling,
/// whether both faces show and whether they shine at all. Colour, glow, how glossy and the
/// lights travel with each instance.
/// </summary>
public readonly record struct BatchKey(uint Mesh, uint Texture, float Tiling, bool TwoSided, bool Glossy = false);
