using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Stable;

/// <summary>A straw man on a post: every hit rocks it away from the blow and it swings back upright; it never falls.</summary>
public sealed class StrawTarget : Behaviour
{
    private const float SwingBack = 6f;

    private HealthComponent? _health;
    private Vector3 _lean;

    public int HitsTaken { get; private set; }

    /// <summary>The swaying part: the straw body above the post's foot.</summary>
    public SceneObject? Body { get; set; }

    protected override void OnStarted()
    {
        _health = GetBehaviour<HealthComponent>();
        if (_health is not null)
        {
            _health.Damaged += OnDamaged;
        }
    }

    protected override void OnFrame()
    {
        if (Body is null || _lean == Vector3.Zero)
        {
            return;
        }
        _lean *= MathF.Exp(-SwingBack * Time.Delta);
        if (_lean.LengthSquared() < 1e-4f)
        {
            _lean = Vector3.Zero;
        }
        Body.LocalRotation = Orientation.FromEulerDegrees(_lean.X, 0f, _lean.Z);
    }

    private void OnDamaged(HealthComponent health, DamageInfo hit)
    {
        HitsTaken++;
        health.Restore();
        var away = Object.InverseTransformPoint(Object.Position + Orientation.Flat(Object.Position - (hit.Sender?.Position ?? Object.Position)));
        var flat = new Vector2(away.X, away.Z);
        if (flat.LengthSquared() > 1e-6f)
        {
            flat = Vector2.Normalize(flat) * 28f;
        }
        _lean = new Vector3(flat.Y, 0f, -flat.X);
    }
}
