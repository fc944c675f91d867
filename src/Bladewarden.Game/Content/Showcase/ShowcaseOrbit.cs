using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>Swings the camera slowly to and fro around a point, always looking at it.</summary>
public sealed class ShowcaseOrbit : Behaviour
{
    private const float Distance = 13f;
    private const float Height = 5f;

    /// <summary>Largest swing either side, degrees.</summary>
    private const float Swing = 25f;

    private static readonly Vector3 Target = new(0f, 1f, 0f);

    protected override void OnLateFrame()
    {
        var angle = Swing * MathF.PI / 180f * MathF.Sin((float)Time.Elapsed * 0.15f);
        var (sin, cos) = MathF.SinCos(angle);
        Object.Position = Target + new Vector3(sin * Distance, Height, cos * Distance);
        Object.LookAt(Target);
    }
}
