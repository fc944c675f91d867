/*
 * Checks how an enemy picks a place to step back to and how it carries the step out. The first two
 * tests call WalkBackSearch.TryFind alone, with a callback in place of the map that accepts or
 * refuses each candidate; the last two run a whole enemy in a FightScene, where WalkBack.Order
 * must come before the frames that choose a destination and walk there.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class WalkBackTests
{
    private static readonly Vector3 At = new(10f, 0f, 4f);

    // Facing -Z: forward (0,0,-1), right (1,0,0). Back is +Z, left is -X.
    [Theory]
    [InlineData(1, "back3")]
    [InlineData(2, "back")]
    [InlineData(3, "back")]
    [InlineData(4, "left")]
    [InlineData(5, "left")]
    [InlineData(6, "left")]
    [InlineData(7, "right")]
    [InlineData(8, "right")]
    [InlineData(9, "right")]
    [InlineData(10, "self")]
    public void Trials_go_back_then_left_then_right_then_stay(int trial, string where)
    {
        var tried = new List<Vector3>();
        // Refusing candidates until the wanted trial makes that one the result. Trial 1 is exactly
        // 3 units back; trials 2 to 9 vary between 2 and 4 units along one axis, so the other axis
        // must stay exactly 0.
        var found = WalkBackSearch.TryFind(At, -Vector3.UnitZ, Vector3.UnitX, new SeededRandom(3), p =>
        {
            tried.Add(p);
            return tried.Count == trial;
        }, out var destination);
        Assert.True(found);
        Assert.Equal(trial, tried.Count);
        var offset = destination - At;
        switch (where)
        {
            case "back3":
                Assert.Equal(new Vector3(0f, 0f, 3f), offset);
                break;
            case "back":
                Assert.InRange(offset.Z, 2f, 4f);
                Assert.Equal(0f, offset.X);
                break;
            case "left":
                Assert.InRange(-offset.X, 2f, 4f);
                Assert.Equal(0f, offset.Z);
                break;
            case "right":
                Assert.InRange(offset.X, 2f, 4f);
                Assert.Equal(0f, offset.Z);
                break;
            default:
                Assert.Equal(Vector3.Zero, offset);
                break;
        }
    }

    [Fact]
    public void The_search_ends_after_the_own_position_and_gives_up()
    {
        var tried = 0;
        var found = WalkBackSearch.TryFind(At, -Vector3.UnitZ, Vector3.UnitX, new SeededRandom(3), _ =>
        {
            tried++;
            return false;
        }, out _);
        Assert.False(found);
        Assert.Equal(WalkBackSearch.MaxTrials, tried);
    }

    [Fact]
    public void An_enemy_off_the_walkable_map_gives_the_walk_back_up_instead_of_searching_on()
    {
        var scene = new FightScene();
        scene.Engine.System<NavigationSystem>().BuildMap(new NavigationMapSettings
        {
            Min = new Vector3(-8f, -2f, -8f),
            Max = new Vector3(8f, 4f, 8f),
        });
        // The map reaches 8 units along X and Z. No candidate lies more than 4 units from the
        // enemy, so the nearest is still at 36 and every trial fails.
        var brain = scene.Enemy(new Vector3(40f, 0f, 40f));
        brain.WalkBack.Order();
        brain.Enabled = true;
        scene.Frames(40);
        Assert.False(brain.WalkBack.Active);
        Assert.False(brain.WalkBack.DestinationChosen);
        Assert.False(brain.Machine!.GetBool("walkBack"));
    }

    [Fact]
    public void A_reachable_walk_back_faces_the_target_walks_backwards_and_pauses_two_seconds_on_arrival()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        brain.WalkBack.Order();
        brain.Enabled = true;
        scene.Frames(1);
        Assert.True(brain.WalkBack.DestinationChosen);
        Assert.True(brain.Machine!.GetBool("walkBack"));
        Assert.False(brain.Agent!.UpdateRotation);
        scene.Seconds(3f);
        Assert.True(brain.WalkBack.Arrived, "arrived and pausing");
        // Any backward candidate is 2 to 4 units away, so from Z -1 the enemy ends between -3 and
        // -5. A sideways step would leave Z at -1 and fail here.
        Assert.True(brain.Object.Position.Z < -2.5f, "stepped back away from the player");
        // Slightly more than the two-second pause, so it has run out even if the enemy arrived
        // just before the previous check.
        scene.Seconds(2.1f);
        Assert.False(brain.WalkBack.Active);
    }
}
