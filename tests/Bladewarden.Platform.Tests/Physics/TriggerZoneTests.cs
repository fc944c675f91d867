/*
 * Checks when trigger zones report contacts beginning and ending. Each test has a fresh scene with
 * one 4 by 2 by 4 zone standing on the ground around the origin, and _zone counts what it hears.
 * Tests place, move, switch or destroy objects and then step the scene, since callbacks arrive
 * only during steps. A contact should begin once, stay silent while it lasts, and end once.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

public class TriggerZoneTests
{
    private readonly PhysicsScene _scene = new();
    private readonly ContactCounter _zone;

    public TriggerZoneTests() =>
        (_, _zone) = _scene.Zone(new Vector3(0, 1, 0), new Vector3(4, 2, 4));

    /// <summary>
    /// Adding the mover also supplies the CapsuleCollider that the zone detects and that a test
    /// below fetches and switches off.
    /// </summary>
    private SceneObject Walker(Vector3 at)
    {
        var obj = _scene.Engine.CreateObject("Walker");
        obj.Position = at;
        obj.AddBehaviour<CharacterMover>();
        return obj;
    }

    [Fact]
    public void CharacterWalkingThroughBeginsOnceAndEndsOnce()
    {
        var walker = Walker(new Vector3(-6, 0, 0));
        var mover = walker.GetBehaviour<CharacterMover>()!;
        var heard = walker.AddBehaviour<ContactCounter>();

        // Each move is followed by a step so that the world sees every position on the way. 120
        // moves of 0.1 carry the walker from x = -6 to 6, through the zone spanning -2 to 2 and
        // out again.
        for (var i = 0; i < 120; i++)
        {
            mover.Move(new Vector3(0.1f, -0.05f, 0));
            _scene.Steps(1);
        }

        Assert.Equal(["began Walker", "ended Walker"], _zone.Log);
        // Both sides of the pair are told, each with the other object's name.
        Assert.Equal(["began Zone", "ended Zone"], heard.Log);
    }

    /// <summary>
    /// The crate has a collider but no body and never moves, so being spawned inside must be enough
    /// to begin a contact. The extra steps show that the beginning is not repeated, and that
    /// destruction ends the contact and drops the pair.
    /// </summary>
    [Fact]
    public void ObjectSpawnedInsideBeginsOnNextStepAndEndsWhenDestroyed()
    {
        var template = new Template("Crate", engine =>
        {
            var obj = engine.CreateObject("Crate");
            obj.AddBehaviour<SphereCollider>(s => s.Radius = 0.3f);
            return obj;
        });
        var crate = _scene.Engine.Spawn(template, new Vector3(0.5f, 1, 0), Quaternion.Identity);
        _scene.Steps(3);
        Assert.Equal(1, _zone.Began);
        Assert.Equal(0, _zone.Ended);

        crate.Destroy();
        _scene.Steps(3);
        Assert.Equal(1, _zone.Began);
        Assert.Equal(1, _zone.Ended);
        Assert.Equal(0, _scene.World.TriggerContactCount);
    }

    /// <summary>
    /// Switching off either the whole object or just its collider must count as leaving. Began and
    /// Ended go from (1, 1) to (2, 1) when it is switched on again, though the walker never moved.
    /// </summary>
    [Theory]
    [InlineData("object")]
    [InlineData("collider")]
    public void SwitchingOffInsideEndsAndSwitchingOnBeginsAgain(string what)
    {
        var walker = Walker(new Vector3(0, 0, 0));
        var capsule = walker.GetBehaviour<CapsuleCollider>()!;
        void Switch(bool on)
        {
            if (what == "object")
            {
                walker.SetActive(on);
            }
            else
            {
                capsule.Enabled = on;
            }
        }

        _scene.Steps(2);
        Switch(false);
        _scene.Steps(2);
        Assert.Equal((1, 1), (_zone.Began, _zone.Ended));

        Switch(true);
        _scene.Steps(2);
        Assert.Equal((2, 1), (_zone.Began, _zone.Ended));
    }

    /// <summary>
    /// Fifty steps are one second of overlap, and still only one beginning is heard and one pair is
    /// held.
    /// </summary>
    [Fact]
    public void StandingStillInsideKeepsOneContact()
    {
        Walker(new Vector3(1, 0, 1));
        _scene.Steps(50);
        Assert.Equal((1, 0), (_zone.Began, _zone.Ended));
        Assert.Equal(1, _scene.World.TriggerContactCount);
    }

    [Fact]
    public void ZoneSwitchedOnAroundAStandingCharacterBegins()
    {
        Walker(new Vector3(8, 0, 8));
        var (late, counter) = _scene.Zone(new Vector3(8, 1, 8), new Vector3(2, 2, 2));
        // Switched off before the first step, so the overlap with the walker goes unheard until
        // the zone is switched on.
        late.Object.SetActive(false);
        _scene.Steps(3);
        Assert.Equal(0, counter.Began);

        late.Object.SetActive(true);
        _scene.Steps(1);
        Assert.Equal(1, counter.Began);
    }

    /// <summary>
    /// The zone destroys itself inside its own callback. Heard must stay at exactly 1 over ten
    /// steps: a second beginning would make it 2, and an ending would make it 101.
    /// </summary>
    [Fact]
    public void ZoneDestroyedByItsOwnContactDoesNotHearItAgain()
    {
        var (zone, _) = _scene.Zone(new Vector3(10, 1, 0), new Vector3(2, 2, 2));
        var once = zone.Object.AddBehaviour<DestroyOnContact>();
        Walker(new Vector3(10, 0, 0));
        _scene.Steps(10);
        Assert.Equal(1, once.Heard);
        Assert.True(zone.Object.IsDestroyed);
    }

    /// <summary>
    /// The root has the body and the listener but no collider of its own. It falls from y = 5 into
    /// the zone, whose top is at y = 2, and must hear the contact made by its child's sphere. The
    /// solid ground adds nothing to the count.
    /// </summary>
    [Fact]
    public void ListenerOnTheBodysObjectHearsItsChildsColliders()
    {
        var root = _scene.Engine.CreateObject("Horse");
        root.Position = new Vector3(0, 5, 0);
        var child = _scene.Engine.CreateObject("Hoof", root);
        child.AddBehaviour<SphereCollider>(s => s.Radius = 0.2f);
        root.AddBehaviour<PhysicsBody>();
        var heard = root.AddBehaviour<ContactCounter>();
        _scene.Seconds(2f);
        Assert.Equal(1, heard.Began);
    }

    private sealed class DestroyOnContact : Behaviour, ITriggerListener
    {
        public int Heard { get; private set; }

        public void OnTriggerBegan(Collider own, Collider other)
        {
            Heard++;
            Object.Destroy();
        }

        /// <summary>
        /// Adds 100 rather than 1 so that an unwanted ending cannot be mistaken for another
        /// beginning.
        /// </summary>
        public void OnTriggerEnded(Collider own, Collider other) => Heard += 100;
    }
}
