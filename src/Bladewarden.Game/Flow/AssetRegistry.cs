using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The scene's registry: holds the level's shared assets for as long as the scene lives, reached
/// through <c>Engine.Level().Assets</c>. When the level starts it builds the copies of every
/// pooled template among them and what a landed blow uses, so the fight spawns its effects
/// without building any.
/// </summary>
public sealed class AssetRegistry : Behaviour
{
    public LevelAssets Assets { get; private set; } = new();

    /// <summary>Hands the registry the scene's assets.</summary>
    public void Wire(LevelAssets assets) => Assets = assets;

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnStarted()
    {
        var pool = Engine.System<SpawnPool>();
        foreach (var template in Assets.Templates())
        {
            pool.Warm(template);
        }
        BlowFeedback.Prepare(Engine, pool);
    }

    protected override void OnDestroyed() => Engine.Level().Leave(this);
}
