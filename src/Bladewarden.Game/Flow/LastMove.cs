using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>Marker of the finishing move: each time its object is enabled, it tells the controller a little later.</summary>
public sealed class LastMove : Behaviour
{
    private const float Delay = 0.3f;

    protected override void OnEnabled() => CallAfter(nameof(SetLastMove), Delay);

    public void SetLastMove()
    {
        if (Engine.Level().Controller is { } controller)
        {
            controller.lastMove = true;
        }
    }
}
