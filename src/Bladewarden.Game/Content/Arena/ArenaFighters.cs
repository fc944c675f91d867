/*
 * Assembles the yard's player, dummies and sword stand from scene objects and behaviours. Player,
 * Dummy and SwordStand each create their object under the given parent and return a single
 * component, through which ArenaScene reaches the object for the camera, the bot and the controls.
 * The sword hangs inside its trigger zone, and its drawn parts and hit spheres share one tilted
 * child. Both animation controllers come from one lazily built pair, so the dummies share a
 * controller.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Arena;

/// <summary>Builds the yard's characters and its sword: the player with fists and the controller, the dummies.</summary>
internal static class ArenaFighters
{
    public const int FistDamage = 8;
    /// <summary>
    /// Two and a half times a fist's damage, 20 against 8.
    /// </summary>
    public const int SwordDamage = 20;

    private static readonly CharacterDescription PlayerLook = new()
    {
        Outfit = Rgba.FromHex(0x9A2E2E),
        Trousers = Rgba.FromHex(0x24242C),
        Hair = Rgba.FromHex(0x1A120C),
    };

    /// <summary>The training dummy's look, shared with the level's stand-in enemies.</summary>
    public static readonly CharacterDescription DummyLook = new()
    {
        Build = BodyBuild.Heavy,
        Skin = Rgba.FromHex(0xC8A860),
        Outfit = Rgba.FromHex(0xB09050),
        Trousers = Rgba.FromHex(0x8A7040),
        Shoes = Rgba.FromHex(0x5A4630),
        Hair = null,
        Mask = Rgba.FromHex(0x9A7A40),
    };

    public static MeleeCombatInput Player(Engine engine, SceneObject parent, Vector3 at)
    {
        var player = engine.CreateObject("Player", parent);
        player.Tag = "Player";
        player.Position = at;
        var rig = HumanoidBuilder.Build(player, PlayerLook);
        player.AddBehaviour<AnimationStateMachine>(m => m.Controller = PlayerController);
        player.AddBehaviour<CharacterMover>();
        player.AddBehaviour<PlayerMover>();
        player.AddBehaviour<HealthComponent>();
        var manager = player.AddBehaviour<MeleeManager>(m => m.UnarmedAttackId = ArenaAnimations.FistAttackId);
        // Fists are a weapon too, built on the rig and carrying the same attack id as the unarmed
        // one above. The Game prefix is needed because Player alone would mean this method.
        manager.RightWeapon = Game.Player.Cast.FistWeapon.Build(engine, player, rig, FistDamage, ArenaAnimations.FistAttackId);
        player.AddBehaviour<WeaponCollector>(c => c.PickupSound = Sounds.GameSounds.Get(Sounds.GameSounds.Pickup));
        // ArenaScene takes this finder off the player without a null check and hands it to the use
        // prompt, so the yard cannot be built without it.
        player.AddBehaviour<ActionTriggerFinder>();
        return player.AddBehaviour<MeleeCombatInput>();
    }

    /// <summary>
    /// Facing is a turn about the vertical axis. Zero looks along negative Z, so the scene's 180
    /// turns the dummies toward the player's start at z 6.
    /// </summary>
    public static HealthComponent Dummy(Engine engine, SceneObject parent, string name, Vector3 at, float facingDegrees)
    {
        var dummy = engine.CreateObject(name, parent);
        dummy.Tag = "Enemy";
        dummy.Position = at;
        dummy.Rotation = Orientation.FromEulerDegrees(0f, facingDegrees, 0f);
        HumanoidBuilder.Build(dummy, DummyLook);
        dummy.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = DummyController;
            // Travel in the clips is not applied to the object, so a fall leaves the dummy in its
            // place.
            m.ApplyRootMotion = false;
        });
        dummy.AddBehaviour<CharacterMover>(m => m.PushShare = 0f);
        var health = dummy.AddBehaviour<HealthComponent>();
        // TrainingDummy looks up the health and the state machine in OnCreated, so both go on
        // first. Without the health it would not subscribe to hits.
        dummy.AddBehaviour<TrainingDummy>();
        return health;
    }

    /// <summary>A sword on a stand inside an action trigger; the action puts it in the right hand.</summary>
    public static ActionTrigger SwordStand(Engine engine, SceneObject parent, Vector3 at)
    {
        // Centred one unit up and two high, the zone rises from the floor. Its half width of 0.9
        // leaves room for the bot, which stops within 0.5 of the centre.
        var zone = LevelGeometry.AddBox(engine, "SwordStand", at + new Vector3(0f, 1f, 0f), new Vector3(1.8f, 2f, 1.8f), parent);
        zone.IsTrigger = true;
        var stand = engine.CreateObject("Post", zone.Object);
        // Relative to the zone's centre: 1 - 0.55 puts the post's middle at 0.45, half its 0.9
        // height, so its foot meets the floor.
        stand.LocalPosition = new Vector3(0f, -0.55f, 0f);
        Visual(stand, MeshShape.Cylinder, new Vector3(0.18f, 0.9f, 0.18f), Vector3.Zero, Rgba.FromHex(0x6A4A2A));
        var sword = Sword(engine, zone.Object);
        sword.Object.LocalPosition = new Vector3(0f, 0.35f, 0f);
        // Adds to the blade's own 45 degrees to make a quarter turn, so the sword stands vertical
        // on the post.
        sword.Object.LocalRotation = Orientation.FromEulerDegrees(-45f, 0f, 0f);
        return zone.Object.AddBehaviour<ActionTrigger>(t => t.Prompt = "Pick up");
    }

    private static MeleeWeapon Sword(Engine engine, SceneObject parent)
    {
        var sword = engine.CreateObject("TrainingSword", parent);
        var weapon = sword.AddBehaviour<MeleeWeapon>(w =>
        {
            w.Damage = SwordDamage;
            w.AttackId = ArenaAnimations.SwordAttackId;
        });
        // The blade leaves the fist between the forearm's line and straight ahead.
        var blade = engine.CreateObject("Blade", sword);
        blade.LocalRotation = Orientation.FromEulerDegrees(-45f, 0f, 0f);
        Visual(blade, MeshShape.Box, new Vector3(0.06f, 0.2f, 0.06f), new Vector3(0f, 0f, 0.02f), Rgba.FromHex(0x3A2A1A));
        Visual(blade, MeshShape.Box, new Vector3(0.26f, 0.04f, 0.06f), new Vector3(0f, 0f, -0.1f), Rgba.FromHex(0xB08A30));
        Visual(blade, MeshShape.Box, new Vector3(0.07f, 0.02f, 0.9f), new Vector3(0f, 0f, -0.56f), Rgba.FromHex(0xD8DCE4));
        for (var i = 0; i < 2; i++)
        {
            var box = engine.CreateObject($"Edge{i}", blade);
            // The spheres sit at -0.4 and -0.8 with radius 0.16, both within the drawn blade,
            // which runs from -0.11 to -1.01.
            box.LocalPosition = new Vector3(0f, 0f, -0.4f - (0.4f * i));
            box.AddBehaviour<SphereCollider>(s => s.Radius = 0.16f);
            box.AddBehaviour<HitBox>();
        }
        sword.AddBehaviour<CollectableWeapon>();
        return weapon;
    }

    /// <summary>
    /// One object may carry several meshes: the blade calls this three times and the offsets keep
    /// the pieces apart.
    /// </summary>
    private static void Visual(SceneObject obj, MeshShape shape, Vector3 size, Vector3 offset, Rgba color) =>
        obj.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Offset = offset;
            v.Material = new Material(color);
        });

    private static AnimationController PlayerController => Controllers.Value.Player;

    private static AnimationController DummyController => Controllers.Value.Dummy;

    /// <summary>
    /// Runs on first use, when the first character is built, and keeps the result for later builds.
    /// An exception here is kept too and thrown again at each access.
    /// </summary>
    private static readonly Lazy<(AnimationController Player, AnimationController Dummy)> Controllers =
        new(() => (ArenaAnimations.Player(), ArenaAnimations.Dummy()));
}
