/*
 * Runs navigation agents in the shared NavigationScene and checks how they walk, brake, turn, keep
 * apart and wait for their path searches. A test places agents, gives them destinations and lets
 * time pass with Seconds, then reads position, velocity and remaining distance. The scene is a
 * field, so each test starts with a fresh level and engine.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Navigation;

public class NavigationAgentTests
{
    private static readonly Vector3 BehindWall = new(0, 0, -10);

    private readonly NavigationScene _scene = new();

    /// <summary>
    /// The wall reaches 5 to each side in X and 0.2 in Z around z = -5; the X limit has 0.2 added,
    /// so cutting close past an end also counts as inside.
    /// </summary>
    private static bool InsideWall(Vector3 p) => MathF.Abs(p.X) < 5.2f && MathF.Abs(p.Z + 5f) < 0.2f;

    [Fact]
    public void AgentWalksAroundAWallToItsDestinationAndRemainingDistanceFallsToZero()
    {
        var agent = _scene.Agent(Vector3.Zero);
        Assert.True(agent.SetDestination(BehindWall));
        _scene.Seconds(0.05f);

        Assert.False(agent.PathPending);
        // Start and end alone would make two corners, so a third proves a turn. The straight line
        // is 10 long, which is why the distance must be above 11.
        Assert.True(agent.Corners.Count > 2, "the path turns around the wall");
        var first = agent.RemainingDistance;
        Assert.True(first > 11f, $"around the wall is longer than straight through: {first}");

        var everInside = false;
        var samples = new List<float>();
        var frame = 0;
        _scene.Seconds(12f, () =>
        {
            everInside |= InsideWall(agent.Object.Position);
            // Samples once per 60 frames, so the distance has to fall from second to second and
            // not in each single frame. After arrival it stays at 0, which the check below allows
            // for.
            if (++frame % 60 == 0)
            {
                samples.Add(agent.RemainingDistance);
            }
        });

        for (var i = 1; i < samples.Count; i++)
        {
            Assert.True(samples[i] < samples[i - 1] || samples[i] == 0f, $"second {i}: {samples[i]} after {samples[i - 1]}");
        }
        Assert.False(everInside);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Distance(agent.Object.Position, BehindWall) < 1e-3f);
    }

    [Fact]
    public void StoppingDistanceStopsShortOfTheEnd()
    {
        var agent = _scene.Agent(new Vector3(-10, 0, 5));
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(5, 0, 5));
        _scene.Seconds(8f);
        // The way is 15 long and the agent stops 2 short, at 13. Precision 0 compares whole
        // numbers, which leaves room for braking.
        Assert.Equal(13f, agent.Object.Position.X + 10f, 0);
        Assert.InRange(agent.RemainingDistance, 0f, 2.05f);
    }

    [Fact]
    public void ResetPathBrakesAndClears()
    {
        var agent = _scene.Agent(new Vector3(-10, 0, 5));
        agent.SetDestination(new Vector3(10, 0, 5));
        _scene.Seconds(1f);
        agent.ResetPath();
        // Taken right after the reset, while the agent still has speed: it may coast up to 1.5
        // further but must stand still a second later.
        var at = agent.Object.Position;
        _scene.Seconds(1f);

        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Distance(at, agent.Object.Position) < 1.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PositionAndRotationUpdatesCanBeSwitchedOff(bool updatePosition, bool updateRotation)
    {
        var agent = _scene.Agent(new Vector3(-10, 0, 5));
        agent.UpdatePosition = updatePosition;
        agent.UpdateRotation = updateRotation;
        // The goal lies straight along +Z. Each row switches off one of the two updates, and the
        // other must go on working alone.
        agent.SetDestination(new Vector3(-10, 0, 15));
        _scene.Seconds(1f);

        Assert.Equal(updatePosition, agent.Object.Position != new Vector3(-10, 0, 5));
        Assert.Equal(updateRotation, agent.Object.Rotation != Quaternion.Identity);
        if (updateRotation)
        {
            Assert.True(Vector3.Dot(agent.Object.Forward, Vector3.UnitZ) > 0.99f, "faces where it goes");
        }
    }

    [Fact]
    public void SpeedZeroHoldsTheAgent()
    {
        var agent = _scene.Agent(new Vector3(-10, 0, 5));
        agent.Speed = 0f;
        agent.SetDestination(new Vector3(0, 0, 5));
        _scene.Seconds(1f);
        Assert.Equal(new Vector3(-10, 0, 5), agent.Object.Position);
    }

    [Fact]
    public void AGroupSentToOnePointDoesNotStack()
    {
        var agents = new List<NavigationAgent>();
        for (var i = 0; i < 8; i++)
        {
            var agent = _scene.Agent(new Vector3(-15 + i, 0, 15), "Agent" + i);
            agent.SetDestination(new Vector3(0, 0, 8));
            agents.Add(agent);
        }
        _scene.Seconds(10f);

        var closest = float.MaxValue;
        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                closest = MathF.Min(closest, Vector3.Distance(agents[i].Object.Position, agents[j].Object.Position));
            }
        }
        // All eight aim for the same point, so they have to settle around it: no pair closer than
        // 0.5, yet each within 3 of the goal.
        Assert.True(closest > 0.5f, $"closest pair {closest}");
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.Object.Position, new Vector3(0, 0, 8)) < 3f));
    }

    [Fact]
    public void AgentWithACharacterMoverWalksThroughIt()
    {
        var agent = _scene.Agent(Vector3.Zero);
        var mover = agent.Object.AddBehaviour<CharacterMover>();
        agent.SetDestination(BehindWall);
        _scene.Seconds(12f);
        Assert.True(mover.IsGrounded);
        // The tolerance is wider here than for an agent without a mover, 0.05 against 0.001.
        Assert.True(Vector3.Distance(agent.Object.Position, BehindWall) < 0.05f);
    }

    [Fact]
    public void SearchesBeyondTheBudgetWaitTheirTurn()
    {
        _scene.Navigation.MaxSearchesPerFrame = 3;
        var agents = new List<NavigationAgent>();
        for (var i = 0; i < 7; i++)
        {
            var agent = _scene.Agent(new Vector3(-3 + i, 0, 0), "Agent" + i);
            agent.SetDestination(BehindWall + new Vector3(i - 3, 0, 0));
            agents.Add(agent);
        }
        Assert.All(agents, a => Assert.True(a.PathPending));
        // The straight distance is 10. A pending agent that reported 0 would look as if it had
        // arrived to code that waits for the distance to run out.
        Assert.True(agents[0].RemainingDistance > 9f, "a pending agent has not arrived");

        _scene.Seconds(NavigationScene.Frame);
        Assert.Equal(3, _scene.Navigation.SearchesLastFrame);
        // Seven searches at three a frame take three frames, 3 + 3 + 1, so two more frames clear
        // the queue.
        _scene.Seconds(2 * NavigationScene.Frame);
        Assert.All(agents, a => Assert.False(a.PathPending));
    }
}
