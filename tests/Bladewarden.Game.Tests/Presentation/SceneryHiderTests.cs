/*
 * Checks which objects SceneryHider takes out of sight when they stand between the camera and the
 * player. Hider sets up the camera and Wall an obstacle with both a collider and a visual; a few
 * frames then let the hider look along the line between them. The tests tell apart hiding, which
 * switches off only the MeshVisual, from removing the object. They also cover the cases left
 * alone: fighters, a stopped level and scenery too far off.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Presentation;

public sealed class SceneryHiderTests
{
    private readonly FightScene _fight = new();

    // A camera 4 behind the player, looking at his chest, with the hider on it.
    private SceneryHider Hider()
    {
        var camera = _fight.Engine.CreateObject("PlayCamera");
        camera.Position = _fight.Player.Position + new Vector3(0f, 1f, 4f);
        camera.LookAt(_fight.Player.Position + Vector3.UnitY);
        return camera.AddBehaviour<SceneryHider>();
    }

    /// <summary>
    /// The box supplies the collider that the hider can find, and the MeshVisual of the same size
    /// is what it can switch off. A wall without the visual would leave the assertions with nothing
    /// to read.
    /// </summary>
    private SceneObject Wall(string name, Vector3 at, Vector3 size)
    {
        var wall = LevelGeometry.AddBox(_fight.Engine, name, at, size).Object;
        wall.AddBehaviour<MeshVisual>(v => v.Size = size);
        return wall;
    }

    [Fact]
    public void A_wall_between_the_camera_and_the_player_is_hidden_until_the_hider_is_switched_off()
    {
        // At Z = 2 the wall stands halfway between the player at 0 and the camera at 4, and it is
        // wide and tall enough to cover the line.
        var wall = Wall("Wall", new Vector3(0f, 1f, 2f), new Vector3(4f, 3f, 0.3f));
        var hider = Hider();

        _fight.Frames(2);

        Assert.False(wall.GetBehaviour<MeshVisual>()!.Enabled);
        Assert.True(wall.ActiveSelf, "out of sight, it still stands in the way");
        Assert.True(wall.GetBehaviour<BoxCollider>()!.Enabled);
        // A further second shows that the wall stays hidden. The hider must go on finding it while
        // its visual is off, or it would flicker back.
        _fight.Seconds(1f);
        Assert.False(wall.GetBehaviour<MeshVisual>()!.Enabled);

        // The check follows with no frame in between, so switching the hider off must itself
        // restore what it hid and empty its list.
        hider.Enabled = false;

        Assert.True(wall.GetBehaviour<MeshVisual>()!.Enabled);
        Assert.Empty(hider.Hidden);
    }

    [Theory]
    [InlineData(GameNames.Tags.Enemy)]
    [InlineData(GameNames.Tags.Died)]
    [InlineData(GameNames.Tags.Player)]
    public void A_fighter_in_the_way_is_never_hidden(string tag)
    {
        var fighter = Wall("Fighter", new Vector3(0f, 1f, 2f), new Vector3(0.6f, 2f, 0.6f));
        fighter.Tag = tag;
        // The arm is a child with its own collider and visual, and the test sets a tag only on its
        // parent. It must stay visible too, so a fighter's parts have to be judged by the fighter
        // they belong to.
        var arm = _fight.Engine.CreateObject("Arm", fighter);
        arm.AddBehaviour<BoxCollider>(b => b.Size = new Vector3(2f, 0.3f, 0.3f));
        arm.AddBehaviour<MeshVisual>();
        Hider();

        _fight.Frames(3);

        Assert.True(fighter.GetBehaviour<MeshVisual>()!.Enabled);
        Assert.True(arm.GetBehaviour<MeshVisual>()!.Enabled);
    }

    [Fact]
    public void A_real_enemy_between_them_stays_in_sight()
    {
        var enemy = _fight.Enemy(new Vector3(0f, 0f, 2f));
        var looks = new List<MeshVisual>();
        enemy.Object.GetBehavioursInChildren(looks);
        var hider = Hider();

        _fight.Frames(3);

        // Assert.All passes on an empty list, so this line makes sure that the enemy really has
        // visuals to check.
        Assert.NotEmpty(looks);
        Assert.All(looks, v => Assert.True(v.Enabled, v.Object.Name));
        Assert.Empty(hider.Hidden);
    }

    [Fact]
    public void Nothing_is_hidden_while_the_level_does_not_run()
    {
        var wall = Wall("Wall", new Vector3(0f, 1f, 2f), new Vector3(4f, 3f, 0.3f));
        // The level is stopped before the hider is added, so it has no running frame in which it
        // could hide the wall. The wall itself is the same one that does get hidden above.
        _fight.Controller.StopRunning();
        Hider();

        _fight.Frames(3);

        Assert.True(wall.GetBehaviour<MeshVisual>()!.Enabled);
    }

    [Fact]
    public void Scenery_beyond_the_rays_reach_is_left_alone()
    {
        var camera = _fight.Engine.CreateObject("FarCamera");
        // The camera stands 12 units back and the wall's near face is about 8.85 from it, against
        // some 2 in the other tests. The wall still lies on the line to the player, so only its
        // distance can spare it.
        camera.Position = _fight.Player.Position + new Vector3(0f, 1f, 12f);
        camera.AddBehaviour<SceneryHider>();
        var wall = Wall("Wall", new Vector3(0f, 1f, 3f), new Vector3(4f, 3f, 0.3f));

        _fight.Frames(3);

        Assert.True(wall.GetBehaviour<MeshVisual>()!.Enabled);
    }
}
