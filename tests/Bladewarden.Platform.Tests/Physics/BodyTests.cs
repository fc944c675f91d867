/*
 * Checks how a PhysicsBody moves under gravity, impulses, forces and contacts, and how it works
 * together with a CharacterMover. A test builds a PhysicsScene, sets bodies in motion and advances
 * it by fixed steps, then compares the result with values worked out by hand. Tests of pure motion
 * leave out the ground and mostly gravity too, so nothing else changes the velocity.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void BodyWithGravityLandsAndRestsOnTheGround()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 5, 0));

        scene.Seconds(3f);
        var rested = ball.Object.Position;
        // The ball's radius is 0.5, so its centre comes to rest that far above the ground.
        Assert.Equal(0.5f, rested.Y, 3);
        Assert.True(ball.IsGrounded);
        Assert.True(ball.Velocity.Length() < 1e-3f);

        scene.Seconds(2f);
        // The comparison is exact: a body at rest must not creep or sink over the next two
        // seconds.
        Assert.Equal(rested, ball.Object.Position);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 10)]
    [InlineData(0.5f, 25)]
    public void ImpulseChangesVelocityByImpulseOverMassAtOnce(float mass, int steps)
    {
        var scene = new PhysicsScene(withGround: false);
        var body = scene.Ball(Vector3.Zero, gravity: false, mass: mass);
        var impulse = new Vector3(4, 0, 0);

        body.AddImpulse(impulse);
        // Checked before any step has run, since an impulse acts inside the call. With mass 2 an
        // impulse of 4 gives a speed of 2, and mass 0.5 gives 8.
        Assert.Equal(impulse / mass, body.Velocity);

        scene.Steps(steps);
        Assert.Equal(impulse.X / mass, body.Velocity.X, 5);
        Assert.Equal(impulse.X / mass * PhysicsScene.Step * steps, body.Object.Position.X, 4);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 10)]
    [InlineData(4f, 50)]
    public void ContinuousForceAddsForceOverMassTimesStepEachStep(float mass, int steps)
    {
        var scene = new PhysicsScene(withGround: false);
        var body = scene.Ball(Vector3.Zero, gravity: false, mass: mass);
        var force = new Vector3(10, 0, 0);
        var perStep = force.X / mass * PhysicsScene.Step;

        for (var i = 0; i < steps; i++)
        {
            // A force lasts for one step only and is then cleared, so it has to be added again
            // before each step.
            body.AddForce(force);
            scene.Steps(1);
        }

        // v_k = k·F/m·dt after step k, and each step moves by v_k·dt.
        Assert.Equal(perStep * steps, body.Velocity.X, 4);
        // The sum 1 + 2 + ... + n is n(n + 1) / 2, so 10 steps move the body by 55 times perStep
        // times the step length, not 50 times.
        Assert.Equal(perStep * PhysicsScene.Step * steps * (steps + 1) / 2f, body.Object.Position.X, 4);
        Assert.Equal(Vector3.Zero, body.PendingForce);
    }

    [Fact]
    public void GravityMatchesItsDefinition()
    {
        var scene = new PhysicsScene(withGround: false);
        var body = scene.Ball(new Vector3(0, 100, 0));
        scene.Steps(10);
        Assert.Equal(-9.81f * PhysicsScene.Step * 10, body.Velocity.Y, 4);
    }

    [Fact]
    public void BodySlidesAlongAWallWithoutPassingThrough()
    {
        var scene = new PhysicsScene();
        LevelGeometry.AddBox(scene.Engine, "Wall", new Vector3(0, 1, -3), new Vector3(10, 2, 0.2f));
        var ball = scene.Ball(new Vector3(0, 0.5f, 0));
        ball.Velocity = new Vector3(2, 0, -20);

        scene.Seconds(1f);
        // The wall's near face is at -2.9 and the radius is 0.5, so the centre should stay in
        // front of -2.4; the limit of -2.41 allows a little overlap.
        Assert.True(ball.Object.Position.Z > -3f + 0.1f + 0.49f);
        // Of the starting velocity only the part into the wall may be lost; the 2 along X has to
        // carry the ball on.
        Assert.True(ball.Object.Position.X > 1f);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityAndPushesOthers()
    {
        var scene = new PhysicsScene();
        var pusher = scene.Ball(new Vector3(0, 0.5f, 0));
        pusher.IsKinematic = true;
        var ball = scene.Ball(new Vector3(1.2f, 0.5f, 0));
        scene.Steps(5);
        for (var i = 0; i < 20; i++)
        {
            pusher.Object.Position += new Vector3(0.1f, 0, 0);
            scene.Steps(1);
        }
        Assert.Equal(0.5f, pusher.Object.Position.Y, 4);
        // The pusher goes from x = 0 to 2 and would run over the ball at 1.2. Two radii of 0.5
        // keep the centres 1 apart, less 0.01 of slack.
        Assert.True(ball.Object.Position.X >= pusher.Object.Position.X + 0.99f);
    }

    [Fact]
    public void BodyAddedForAPushAndRemovedLeavesACharacterWhereThePushLeftIt()
    {
        var scene = new PhysicsScene();
        var enemy = scene.Engine.CreateObject("Enemy");
        var mover = enemy.AddBehaviour<CharacterMover>();
        scene.Steps(1);

        var body = enemy.AddBehaviour<PhysicsBody>();
        // The body attaches itself to the capsule that the mover already has, and removing it must
        // undo that link.
        Assert.Same(body, mover.Capsule.Body);
        for (var i = 0; i < 25; i++)
        {
            body.AddForce(new Vector3(0, 0, -100));
            scene.Steps(1);
        }
        enemy.RemoveBehaviour(body);
        var after = enemy.Position;
        scene.Steps(10);

        Assert.Null(mover.Capsule.Body);
        Assert.True(after.Z < -10f);
        // Ten more steps must change nothing, so no speed from the push lives on in the character
        // once the body is gone.
        Assert.Equal(after, enemy.Position);
        Assert.Equal(0f, after.Y, 2);
    }

    [Fact]
    public void PushedCharacterStopsAtAWallAndStaysOnTheGround()
    {
        var scene = new PhysicsScene();
        LevelGeometry.AddBox(scene.Engine, "Wall", new Vector3(0, 1.5f, -3), new Vector3(10, 3, 0.4f));
        var enemy = scene.Engine.CreateObject("Enemy");
        enemy.AddBehaviour<CharacterMover>();
        var body = enemy.AddBehaviour<PhysicsBody>();
        for (var i = 0; i < 50; i++)
        {
            body.AddForce(new Vector3(0, 5, -200));
            scene.Steps(1);
        }

        // The wall's near face is at -3 + 0.2 = -2.8, and the capsule's radius of 0.35 stops the
        // centre at -2.45.
        Assert.Equal(-3f + 0.2f + 0.35f, enemy.Position.Z, 2);
        Assert.True(MathF.Abs(body.Velocity.Z) < 1e-3f, "no speed left into the wall");
        Assert.True(enemy.Position.Y < 3f, "it does not climb the wall");
    }

    [Fact]
    public void BadMassFallsBackToOne()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball(Vector3.One);
        // A negative mass is replaced by 1 and not refused with an exception; impulses and forces
        // are divided by this value.
        body.Mass = -3f;
        Assert.Equal(1f, body.Mass);
    }
}
