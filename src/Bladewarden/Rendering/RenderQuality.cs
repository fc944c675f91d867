namespace Bladewarden.Rendering;

/// <summary>
/// What a quality level pays for. Smoothing runs a post pass only where the window has no
/// multisampling of its own; lights per shape bound the per-pixel light loop; ground shadows
/// cost a mask and a lookup on ground pixels; coarse meshes cut triangles of small shapes; the
/// draw distance (metres, within the camera's own far plane) leaves the farthest shapes to the sky.
/// </summary>
public sealed record RenderQuality(string Name, bool SmoothEdges, int LightsPerShape, bool GroundShadows, float CoarseBelowPixels, float DrawDistance)
{
    public static RenderQuality Low { get; } = new("low", SmoothEdges: false, LightsPerShape: 0, GroundShadows: false, CoarseBelowPixels: 160f, DrawDistance: 55f);

    public static RenderQuality Medium { get; } = new("medium", SmoothEdges: false, LightsPerShape: 2, GroundShadows: true, CoarseBelowPixels: 96f, DrawDistance: 110f);

    public static RenderQuality High { get; } = new("high", SmoothEdges: true, LightsPerShape: LitShaderSource.LightsPerInstance, GroundShadows: true, CoarseBelowPixels: 48f, DrawDistance: float.PositiveInfinity);

    /// <summary>The level the game stores (0 low, 1 medium, 2 high); anything else counts as the nearest.</summary>
    public static RenderQuality For(int level) => level <= 0 ? Low : level == 1 ? Medium : High;
}
