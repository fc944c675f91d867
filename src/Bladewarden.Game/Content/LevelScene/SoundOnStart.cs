using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The level scene applies the stored volumes when it starts (a restart left the listener at 0).</summary>
public sealed class SoundOnStart : Behaviour
{
    protected override void OnStarted() => GetBehaviour<GameManager>()?.SoundFunction();
}
