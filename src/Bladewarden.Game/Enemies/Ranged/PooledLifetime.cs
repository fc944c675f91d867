using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>Puts a pooled copy away a fixed time after it was last started (an effect that has played out).</summary>
public sealed class PooledLifetime : Behaviour
{
    private float _left;

    public float Seconds { get; set; } = 1f;

    public void Restart() => _left = Seconds;

    protected override void OnEnabled() => _left = Seconds;

    protected override void OnFrame()
    {
        _left -= Time.Delta;
        if (_left <= 0f)
        {
            Engine.System<ProjectilePools>().Park(Object);
        }
    }
}
