using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>Turns its object about the vertical axis and bobs it gently.</summary>
public sealed class ShowcaseSpinner : Behaviour
{
    public const float DefaultDegreesPerSecond = 30f;

    private Vector3 _home;
    private float _degreesPerSecond = DefaultDegreesPerSecond;
    private float _bobHeight;

    /// <summary>How fast it turns, and how high it bobs (0: not at all).</summary>
    public void Wire(float degreesPerSecond, float bobHeight)
    {
        _degreesPerSecond = degreesPerSecond;
        _bobHeight = bobHeight;
    }

    protected override void OnStarted() => _home = Object.LocalPosition;

    protected override void OnFrame()
    {
        var t = (float)Time.Elapsed;
        Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * _degreesPerSecond * MathF.PI / 180f);
        if (_bobHeight > 0f)
        {
            Object.LocalPosition = _home + new Vector3(0f, _bobHeight * MathF.Sin(t * 1.7f), 0f);
        }
    }
}
