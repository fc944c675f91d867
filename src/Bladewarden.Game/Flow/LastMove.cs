using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>Marker of the finishing move: each time its object is enabled, it tells the waves a little later.</summary>
public sealed class LastMove : Behaviour
{
    private const float Delay = 0.3f;

    protected override void OnEnabled() => CallAfter(nameof(SetLastMove), Delay);

    /// <summary>Called by name after the delay: the level's finishing move has been made.</summary>
    public void SetLastMove() => Engine.Level().Waves?.MarkFinishingMove();
}
