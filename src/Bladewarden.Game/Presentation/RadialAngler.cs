using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// A range indicator on the ground: <see cref="Diameter"/> is scaled to the range, and the sector
/// of <see cref="Angle"/> degrees shows by shifting the texture of <see cref="Helper"/>'s material
/// (whose picture is a sector mask laid round the ring in its upper half). Changes show in the frame they are made.
/// </summary>
public sealed class RadialAngler : Behaviour
{
    private float _oldAngle = 360f;
    private float _oldRange = 1f;

    /// <summary>The sector shown, degrees.</summary>
    public float Angle { get; set; } = 360f;

    /// <summary>The radius shown, units.</summary>
    public float Range { get; set; } = 1f;

    public SceneObject? Diameter { get; set; }

    public MeshVisual? Helper { get; set; }

    /// <summary>The texture offset that shows a sector of <paramref name="angle"/> degrees.</summary>
    public static Vector2 OffsetFor(float angle) => new(0f, 0.5f - (angle / 720f));

    protected override void OnStarted() => Scale();

    protected override void OnFrame()
    {
#pragma warning disable S1244 // a change is any change, as designed
        if (Angle != _oldAngle)
        {
            if (Helper is not null)
            {
                Helper.Material.TextureOffset = OffsetFor(Angle);
            }
            _oldAngle = Angle;
        }
        if (Range != _oldRange)
        {
            Scale();
            _oldRange = Range;
        }
#pragma warning restore S1244
    }

    private void Scale()
    {
        if (Diameter is not null)
        {
            Diameter.LocalScale = Vector3.One * (Range * 2f);
        }
    }
}
