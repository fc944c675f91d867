using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>
/// Keeps the lists of what is live and visible (meshes, lights, cameras, particles, 3D text)
/// as components are enabled and disabled, for the renderer and for tests.
/// </summary>
public sealed class RenderRegistry : EngineSystem
{
    private static readonly Atmosphere DefaultAtmosphere = new();
    private long _enableCounter;

    public ActiveList<MeshVisual> Meshes { get; } = new();

    public ActiveList<LightSource> Lights { get; } = new();

    public ActiveList<CameraView> Cameras { get; } = new();

    public ActiveList<ParticleEmitter> Emitters { get; } = new();

    public ActiveList<WorldText> Texts { get; } = new();

    public ActiveList<Atmosphere> Atmospheres { get; } = new();

    /// <summary>The camera that draws: highest priority, then the one enabled last.</summary>
    public CameraView? MainCamera
    {
        get
        {
            CameraView? best = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.EnableOrder > best.EnableOrder))
                {
                    best = c;
                }
            }
            return best;
        }
    }

    /// <summary>The scene's sky, ambient light, fog and shadows: the one enabled last, else defaults.</summary>
    public Atmosphere Atmosphere
    {
        get
        {
            Atmosphere? best = null;
            for (var i = 0; i < Atmospheres.Count; i++)
            {
                if (best is null || Atmospheres[i].EnableOrder > best.EnableOrder)
                {
                    best = Atmospheres[i];
                }
            }
            return best ?? DefaultAtmosphere;
        }
    }

    internal long NextEnableOrder() => ++_enableCounter;
}
