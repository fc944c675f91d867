/*
 * Shakes a camera that stands at Base and checks the strength over time, the return to the exact
 * pose, the sum of several shakes and the refusal of bad values. The engine runs at 60 frames a
 * second, so fade times turn directly into frame counts. The optional callback of Frames runs
 * after each frame and therefore sees the camera with that frame's offset applied.
 */
using System.Numerics;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Cameras;

public class CameraShakeTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Base = new(1, 2, 3);

    private readonly MemoryLog _log = new();
    private readonly Engine _engine;
    private readonly CameraShake _shake;

    public CameraShakeTests()
    {
        _engine = new Engine(new EngineServices { Log = _log });
        var camera = _engine.CreateObject("ActionCamera");
        camera.Position = Base;
        _shake = camera.AddBehaviour<CameraShake>();
    }

    private SceneObject Camera => _shake.Object;

    private void Frames(int count, Action? each = null)
    {
        for (var i = 0; i < count; i++)
        {
            _engine.RunFrame(Frame);
            each?.Invoke();
        }
    }

    [Theory]
    [InlineData(30, 1f)] // halfway through the fade-in
    [InlineData(60, 2f)] // full strength
    [InlineData(90, 1f)] // halfway through the fade-out
    [InlineData(120, 0f)] // done
    public void StrengthRisesOverTheFadeInAndFallsOverTheFadeOut(int frames, float strength)
    {
        // The arguments are magnitude, roughness, fade-in and fade-out. Nothing is held between
        // the fades, so this shake lasts 1 + 1 = 2 s, or 120 frames.
        _shake.ShakeOnce(2f, 1f, 1f, 1f);
        Frames(frames);
        Assert.Equal(strength, _shake.Strength, 2);
    }

    [Fact]
    public void ShakeMovesTheCameraWithinItsStrengthThenLeavesThePoseExactlyAsItWas()
    {
        _shake.ShakeOnce(4f, 3f, 0.5f, 0.5f);
        var largest = 0f;
        // The shake takes 0.5 + 0.5 s, or 60 frames; one more allows for rounding in the summed
        // time.
        Frames(61, () => largest = MathF.Max(largest, Vector3.Distance(Camera.Position, Base)));

        Assert.True(largest > 0.05f, $"it shook: {largest}");
        // Each axis may move by 0.15 per unit of magnitude, and the root of 3 covers all three at
        // their limit: 4 × 0.15 × 1.73 is about 1.04.
        Assert.True(largest <= 4f * 0.15f * MathF.Sqrt(3f) + 1e-4f);
        Assert.Equal(0, _shake.ActiveShakes);
        Frames(1);
        Assert.True(Vector3.Distance(Camera.Position, Base) < 1e-5f);
        Assert.True(Quaternion.Dot(Camera.Rotation, Quaternion.Identity) > 0.99999f);
    }

    [Fact]
    public void ShakesAddUpAndEachDiesOutOnItsOwnTime()
    {
        _shake.ShakeOnce(2f, 1f, 0f, 1f);
        _shake.ShakeOnce(4f, 3f, 0f, 2f);
        Frames(1);
        Assert.Equal(2, _shake.ActiveShakes);
        // Without a fade-in both start at full strength. One frame later they stand at about 1.97
        // and 3.97, together 5.93.
        Assert.InRange(_shake.Strength, 5.9f, 6f);

        Frames(60);
        Assert.Equal(1, _shake.ActiveShakes);
        Frames(60);
        Assert.Equal(0, _shake.ActiveShakes);
    }

    [Fact]
    public void ShakeRidesOnTopOfAPoseOtherBehavioursSetEachFrame()
    {
        var follow = Camera.AddBehaviour<Follow>();
        _shake.ShakeOnce(2f, 5f, 0.2f, 0.2f);
        var sawOffset = false;
        // The shake lasts 0.4 s, or 24 frames, so these 20 lie within it and the next 20 run past
        // its end.
        Frames(20, () => sawOffset |= Camera.Position != follow.Target);
        Frames(20);

        Assert.True(sawOffset);
        Assert.True(Vector3.Distance(Camera.Position, follow.Target) < 1e-5f);
    }

    [Fact]
    public void StaticCameraDoesNotDriftAcrossManyShakes()
    {
        for (var i = 0; i < 5; i++)
        {
            _shake.ShakeOnce(3f, 4f, 0.1f, 0.3f);
            // Each shake takes 0.4 s, or 24 frames, so it is over before the next begins. An error
            // left behind by one would add up over the five.
            Frames(30);
        }
        Frames(2);
        Assert.True(Vector3.Distance(Camera.Position, Base) < 1e-4f);
    }

    [Theory]
    [InlineData(-1f, 1f, 1f, 1f)]
    [InlineData(1f, float.NaN, 1f, 1f)]
    [InlineData(1f, 1f, -0.5f, 1f)]
    [InlineData(1f, 1f, 1f, float.PositiveInfinity)]
    public void BadValuesAreRefusedWithAWarning(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        _shake.ShakeOnce(magnitude, roughness, fadeIn, fadeOut);
        Assert.Equal(0, _shake.ActiveShakes);
        Assert.Contains(_log.Lines, l => l.Contains("camera shake", StringComparison.Ordinal));
    }

    private sealed class Follow : Behaviour
    {
        public Vector3 Target { get; private set; }

        protected internal override void OnLateFrame()
        {
            Target = new Vector3((float)Time.Elapsed, 1, 0);
            // Overwrites the position each frame, so an offset is seen only if the shake is
            // applied after this.
            Object.Position = Target;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_players_amount_scales_how_far_every_shake_moves_the_camera(float amount)
    {
        // A second instance has its own engine with the amount untouched. The same shake over the
        // same number of frames gives the full offset to compare with, which relies on both shakes
        // moving alike.
        var free = new CameraShakeTests();
        free._shake.ShakeOnce(2f, 3f, 0.2f, 1f);
        free.Frames(20);
        var full = free.Camera.Position - Base;

        _engine.System<CameraShakeSystem>().Amount = amount;
        _shake.ShakeOnce(2f, 3f, 0.2f, 1f);
        Frames(20);
        var moved = Camera.Position - Base;
        Assert.Equal(full.Length() * amount, moved.Length(), 4);
        // If the full shake did not move the camera, the comparison above would hold for any
        // amount.
        Assert.True(full.Length() > 0.01f);
    }
}
