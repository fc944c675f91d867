/*
 * Drives CharacterMover against a small physics scene and checks where the character ends up.
 * Character places an object with a mover, Walk calls Move once per simulated frame, and the test
 * then reads position and flags. No engine frame is run here, so all motion comes from the Move
 * calls. xUnit builds a new instance for each test, which gives each one its own scene.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

public class CharacterMoverTests
{
    private readonly PhysicsScene _scene = new();

    private CharacterMover Character(Vector3 at, string name = "Hero")
    {
        var obj = _scene.Engine.CreateObject(name);
        obj.Position = at;
        return obj.AddBehaviour<CharacterMover>();
    }

    /// <summary>
    /// Adds 0.1 downward to every move, standing in for gravity and pressing the character onto the
    /// floor so that grounding can be detected.
    /// </summary>
    private static void Walk(CharacterMover mover, Vector3 perFrame, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            mover.Move(perFrame + new Vector3(0, -0.1f, 0));
        }
    }

    [Fact]
    public void StandsOnGroundAndIsGrounded()
    {
        var hero = Character(new Vector3(0, 1, 0));
        Walk(hero, Vector3.Zero, 30);
        Assert.True(hero.IsGrounded);
        Assert.Equal(0f, hero.Object.Position.Y, 3);
    }

    /// <summary>
    /// The wall's near face is at z = -1.8, so a capsule of radius 0.35 stops at -1.45. Sideways
    /// motion must survive the contact in full: 60 moves of 0.05 give x = 3.
    /// </summary>
    [Fact]
    public void SlidesAlongAWallItRunsIntoAtAnAngle()
    {
        LevelGeometry.AddBox(_scene.Engine, "Wall", new Vector3(0, 1.5f, -2), new Vector3(20, 3, 0.4f));
        var hero = Character(Vector3.Zero);
        Walk(hero, new Vector3(0.05f, 0, -0.1f), 60);

        var p = hero.Object.Position;
        Assert.Equal(-2f + 0.2f + 0.35f, p.Z, 2);
        Assert.Equal(3f, p.X, 2);
        Assert.True(hero.HitWall);
        Assert.Equal(0f, p.Y, 2);
    }

    /// <summary>
    /// Centring the box at half its height puts its top at y = ledge. Its near face is at z = -2,
    /// so a blocked capsule halts near -1.65, while a climbing one passes -2.2.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void StepsUpLedgesUpToStepHeight(float ledge, bool climbs)
    {
        LevelGeometry.AddBox(_scene.Engine, "Ledge", new Vector3(0, ledge / 2f, -3), new Vector3(4, ledge, 2));
        var hero = Character(Vector3.Zero);
        Walk(hero, new Vector3(0, 0, -0.05f), 80);

        var p = hero.Object.Position;
        Assert.Equal(climbs, p.Z < -2.2f);
        Assert.Equal(climbs ? ledge : 0f, p.Y, 2);
        Assert.True(hero.IsGrounded);
    }

    [Fact]
    public void CharactersDoNotPassThroughEachOtherAndShoveLightly()
    {
        var hero = Character(Vector3.Zero);
        var other = Character(new Vector3(0, 0, -2), "Other");
        Walk(hero, new Vector3(0, 0, -0.05f), 60);

        var gap = Vector3.Distance(Orientation.Flat(hero.Object.Position), Orientation.Flat(other.Object.Position));
        // Two radii of 0.35 make 0.7; the limit of 0.69 leaves room for a small overlap.
        Assert.True(gap >= 0.69f, $"gap {gap}");
        Assert.True(other.Object.Position.Z < -2.2f, "the other one was pushed");
        Assert.True(hero.Object.Position.Z < -1f, "the hero kept going");
    }

    [Fact]
    public void OverlapQueriesFindTheCharacterOnly()
    {
        var hero = Character(new Vector3(5, 0, 5));
        var found = new List<Collider>();
        Assert.Equal(1, _scene.World.OverlapSphere(new Vector3(5.5f, 1, 5), 0.3f, found));
        Assert.Same(hero.Capsule, found[0]);
        // This box straddles y = 0, so it finds the ground slab as well as the capsule.
        Assert.Equal(2, _scene.World.OverlapBox(new Vector3(5, 0, 5), new Vector3(1, 0.5f, 1), Quaternion.Identity, found));
        Assert.Equal(0, _scene.World.OverlapSphere(new Vector3(8, 1, 5), 0.5f, found));
    }
}
