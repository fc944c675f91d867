using System.Numerics;
using Bladewarden.Game.Enemies;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class ApproachTests
{
    [Fact]
    public void At_sixty_frames_a_second_a_frame_turns_exactly_a_tenth_of_the_way() =>
        Assert.Equal(0.1f, Approach.TurnShare(FightScene.Frame));

    // Frames per second → the share of the way turned in a sixtieth of a second, in that many frames.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void The_turn_over_a_time_is_the_same_at_any_frame_rate(int rate)
    {
        var frames = rate / 60f;
        var left = MathF.Pow(1f - Approach.TurnShare(1f / rate), frames);
        Assert.Equal(0.9f, left, 4);
    }

    [Fact]
    public void A_paused_frame_does_not_turn() => Assert.Equal(0f, Approach.TurnShare(0f));

    // Frames per second → an enemy facing away turns toward the player as far in a tenth of a second whatever the rate.
    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void An_enemy_turns_toward_its_target_as_far_in_a_tenth_of_a_second_at_any_frame_rate(int rate)
    {
        var atSixty = AngleLeft(60);
        Assert.InRange(atSixty, 0.8f, 0.9f);
        Assert.Equal(atSixty, AngleLeft(rate), 3);
    }

    // The angle in radians still left between the enemy's facing and the player after a tenth of a second of turning from a right angle.
    private static float AngleLeft(int rate)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -5f));
        brain.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        for (var i = 0; i < rate / 10; i++)
        {
            scene.Engine.RunFrame(1f / rate);
            brain.Approach.TurnToTarget();
        }
        var toward = Vector3.Normalize(scene.Player.Position - brain.Object.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(brain.Object.Forward, toward), -1f, 1f));
    }
}
