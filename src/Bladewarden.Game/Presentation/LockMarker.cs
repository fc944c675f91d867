/*
 * Marks the locked enemy by moving one marker object to it and showing or hiding two children, a
 * ring and an arrow. Build assembles that hierarchy and hands the parts to the behaviour through
 * Wire. From then on OnLateFrame reads the lock target afresh each frame, so no lock state needs
 * clearing elsewhere. Health reaches the ring as an angle on RadialAngler, which turns it into a
 * texture offset in its own OnFrame.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// The mark of the player's target lock: a ring on the ground round the locked enemy, whose sector
/// shows the enemy's health left, and a turning arrow over its head. Gone while nothing is locked.
/// </summary>
public sealed class LockMarker : Behaviour
{
    public const float ArrowHeight = 2.25f;
    public const float RingLift = 0.04f;

    private const float Bob = 0.08f;

    private SceneObject? _ring;
    private SceneObject? _arrow;
    private RadialAngler? _sector;

    /// <summary>The enemy marked this frame.</summary>
    public SceneObject? Marked { get; private set; }

    /// <summary>Builds the marker's ring and arrow under a parent.</summary>
    public static LockMarker Build(SceneObject parent, Rgba color)
    {
        var engine = parent.Engine;
        var marker = engine.CreateObject("LockMarker", parent);
        var ring = engine.CreateObject("Ring", marker);
        var look = ring.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = MeshShape.Custom;
            v.Mesh = SectorRing.Mesh(0.12f);
            v.Material = new Material(Rgba.White) { Texture = SectorRing.Mask(color), Transparent = true, Unlit = true };
            v.CastsShadow = false;
        });
        var arrow = engine.CreateObject("Arrow", marker);
        arrow.AddBehaviour<Spinner>().DegreesPerSecond = new Vector3(0f, 140f, 0f);
        arrow.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = MeshShape.Cone;
            v.Size = new Vector3(0.28f, 0.34f, 0.28f);
            v.Material = new Material(color) { Unlit = true };
            v.CastsShadow = false;
        });
        // Turns the cone upside down; Spinner multiplies onto this rotation about the object's own
        // axes, so the flip survives the spin.
        arrow.LocalRotation = Orientation.FromEulerDegrees(180f, 0f, 0f);
        var sector = marker.AddBehaviour<RadialAngler>(a =>
        {
            a.Diameter = ring;
            a.Helper = look;
            // RadialAngler scales the ring by twice this, 1.5, so the mesh's 0.5 radius becomes
            // 0.75 and its 0.12 band 0.18.
            a.Range = 0.75f;
        });
        return marker.AddBehaviour<LockMarker>(m => m.Wire(ring, arrow, sector));
    }

    public void Wire(SceneObject ring, SceneObject arrow, RadialAngler sector)
    {
        _ring = ring;
        _arrow = arrow;
        _sector = sector;
    }

    protected override void OnLateFrame()
    {
        var target = Engine.System<FightReadability>().TargetLock ? Engine.Level().PlayerInput?.Lock.Target : null;
        // A destroyed target counts as no lock, so its position is never read below.
        Marked = target is { IsDestroyed: false } ? target : null;
        var shown = Marked is not null;
        // Only the children are switched; the marker's own object is left alone, so this method
        // can show them again.
        _ring?.SetActive(shown);
        _arrow?.SetActive(shown);
        if (Marked is null)
        {
            return;
        }
        Object.Position = Marked.Position + new Vector3(0f, RingLift, 0f);
        if (_arrow is not null)
        {
            // Swings between 2.17 and 2.33 above the marker, about every 1.26 seconds.
            _arrow.LocalPosition = new Vector3(0f, ArrowHeight + (Bob * MathF.Sin((float)Time.Elapsed * 5f)), 0f);
        }
        if (_sector is not null && Marked.GetBehaviour<EnemyHealth>() is { } health)
        {
            // Half of MaxHealth gives 180 degrees, which OffsetFor maps to a shift of 0.25.
            _sector.Angle = 360f * health.Health / Player.HealthManager.MaxHealth;
        }
    }
}
