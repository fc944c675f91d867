/*
 * Walks a navigation agent through a trigger box and checks that the zone hears exactly one entry
 * and one exit, once with a CharacterMover on the agent and once with only a SphereCollider.
 */
using System.Numerics;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Tests.Physics;

namespace Bladewarden.Platform.Tests.Navigation;

// Wave zones wake enemies when a walking character arrives, however it is moved.
public class AgentTriggerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AgentWalkingIntoAZoneIsHeardOnce(bool withMover)
    {
        var scene = new NavigationScene();
        var zone = LevelGeometry.AddBox(scene.Engine, "Point", new Vector3(-10, 1, 0), new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var heard = zone.Object.AddBehaviour<ContactCounter>();
        var agent = scene.Agent(new Vector3(-15, 0, 0), "Walker");
        if (withMover)
        {
            agent.Object.AddBehaviour<CharacterMover>();
        }
        else
        {
            agent.Object.AddBehaviour<SphereCollider>(s => s.Center = new Vector3(0, 0.5f, 0));
        }

        // The zone covers x from -11 to -9 and the walk runs from -15 to -5, so the agent passes
        // right through and the exit is heard too.
        agent.SetDestination(new Vector3(-5, 0, 0));
        scene.Seconds(5f);

        Assert.Equal(["began Walker", "ended Walker"], heard.Log);
    }
}
