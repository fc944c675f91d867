using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>Turns its object about the vertical axis and bobs it gently.</summary>
public sealed class ShowcaseSpinner : Behaviour
{
    private Vector3 _home;

    public float DegreesPerSecond { get; set; } = 30f;

    public float BobHeight { get; set; }

    protected override void OnStarted() => _home = Object.LocalPosition;

    protected override void OnFrame()
    {
        var t = (float)Time.Elapsed;
        Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * DegreesPerSecond * MathF.PI / 180f);
        if (BobHeight > 0f)
        {
            Object.LocalPosition = _home + new Vector3(0f, BobHeight * MathF.Sin(t * 1.7f), 0f);
        }
    }
}
