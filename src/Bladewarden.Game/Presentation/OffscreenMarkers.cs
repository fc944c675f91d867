using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// Marks each enemy striking from outside the follow camera's picture with an arrow at the screen's
/// edge on its side, at its height, pulsing while the strike lasts. Drawn over the picture.
/// </summary>
public sealed class OffscreenMarkers : Behaviour
{
    public const int Capacity = 4;

    /// <summary>The arrow's size and its gap to the edge, as shares of the screen's height.</summary>
    private const float Size = 0.09f;
    private const float Gap = 0.02f;
    private const float HeightBand = 0.6f;

    private readonly Vector2[] _marks = new Vector2[Capacity];
    private FightDirector? _director;
    private ImageAsset? _left;
    private ImageAsset? _right;

    /// <summary>Marks of this frame: across (−1 left edge, 1 right edge) and up (−1 to 1) in the picture.</summary>
    public int Count { get; private set; }

    public Vector2 this[int index] => _marks[index];

    /// <summary>The arrows pointing left and right.</summary>
    public void Wire(ImageAsset left, ImageAsset right)
    {
        _left = left;
        _right = right;
    }

    /// <summary>Where the mark of a point in the picture goes on the edge: its side, and its height held to the middle band.</summary>
    public static Vector2 EdgeOf(Vector3 inView) => new(inView.X >= 0f ? 1f : -1f, Math.Clamp(inView.Z > 0f ? inView.Y : 0f, -HeightBand, HeightBand));

    protected override void OnStarted() => _director = GetBehaviour<FightDirector>();

    protected override void OnLateFrame()
    {
        Count = 0;
        if (_director?.Camera is not { View: { } view } camera || !Engine.System<FightReadability>().OffscreenMarkers)
        {
            return;
        }
        var now = Time.Elapsed;
        var enemies = _director.Enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (Count == Capacity || !_director.Strikes.IsStriking(enemy, now))
            {
                continue;
            }
            var inView = CameraSight.InView(camera.Object.Position, camera.Object.Rotation, view.FieldOfView, camera.Aspect, enemy.Position + FightDirector.Chest);
            if (inView.Z <= 0f || MathF.Abs(inView.X) > 1f || MathF.Abs(inView.Y) > 1f)
            {
                _marks[Count++] = EdgeOf(inView);
            }
        }
    }

    protected override void OnOverlay(IOverlayCanvas canvas)
    {
        var size = (int)(canvas.Height * Size);
        var gap = (int)(canvas.Height * Gap);
        var pulse = 0.6f + (0.4f * MathF.Abs(MathF.Sin((float)Time.RealElapsed * 9f)));
        for (var i = 0; i < Count; i++)
        {
            var mark = _marks[i];
            var image = mark.X < 0f ? _left : _right;
            if (image is null)
            {
                continue;
            }
            var x = mark.X < 0f ? gap : canvas.Width - gap - size;
            var y = (int)((canvas.Height * 0.5f) - (mark.Y * canvas.Height * 0.5f)) - (size / 2);
            canvas.DrawImage(image, x, y, size, size, new Rgba(255, 70, 60, (byte)(255 * pulse)));
        }
    }
}
