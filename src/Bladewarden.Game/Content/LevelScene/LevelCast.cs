using System.Numerics;
using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The level's characters: a player template per catalogue character, and the training dummies of the enemy groups.</summary>
internal static class LevelCast
{
    /// <summary>The fists' damage until their first contact sets it from the one touched.</summary>
    public const int FistDamage = 12;

    /// <summary>What an enemy's weapon contact takes from the player, on foot or riding.</summary>
    public const int PlayerWeaponDamage = 8;

    /// <summary>The range of a mounted strike's damage, until its contact sets it from the one touched.</summary>
    public const int RiderMinDamage = 12;
    public const int RiderMaxDamage = 24;

    private static readonly Rgba[] Outfits =
    [
        Rgba.FromHex(0x9A2E2E), Rgba.FromHex(0x1E1E28), Rgba.FromHex(0x2A6A9A), Rgba.FromHex(0x3A7A3A),
        Rgba.FromHex(0x7A4A9A), Rgba.FromHex(0xC07A2A), Rgba.FromHex(0x505860), Rgba.FromHex(0xA03A6A),
    ];

    private static readonly Lazy<AnimationController> DummyController = new(ArenaAnimations.Dummy);

    /// <summary>One template per catalogue character, in catalogue order, named after its model.</summary>
    public static List<Template> PlayerTemplates(IReadOnlyList<CharacterEntry> catalogue)
    {
        var templates = new List<Template>(catalogue.Count);
        for (var i = 0; i < catalogue.Count; i++)
        {
            var index = i;
            var entry = catalogue[i];
            var start = new PlayerStart(entry.Combo, LevelPlayerAnimations.Controller) { Weapon = entry.Weapon, WeaponIndex = entry.WeaponIndex, LeftHandSword = entry.LeftHandSword };
            templates.Add(new Template("Player" + entry.ModelName, engine => Player(engine, entry.ModelName, index, start)));
        }
        return templates;
    }

    /// <summary>The look of catalogue character <paramref name="index"/>; the menu's showroom models wear it too.</summary>
    public static CharacterDescription Look(string model, int index)
    {
        var female = model.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        return new CharacterDescription
        {
            Build = female ? BodyBuild.Slim : (BodyBuild)(index % 3),
            Outfit = Outfits[index % Outfits.Length],
            Hair = female ? Rgba.FromHex(0x6A2A10) : Rgba.FromHex(0x1A120C),
        };
    }

    public static SceneObject Dummy(SceneObject group, string name, Vector3 at, Vector3 facing)
    {
        var dummy = group.Engine.CreateObject(name, group);
        dummy.Tag = GameNames.Tags.Enemy;
        dummy.Position = at;
        dummy.Rotation = Orientation.Look(Orientation.Flat(facing - at));
        HumanoidBuilder.Build(dummy, ArenaFighters.DummyLook);
        dummy.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = DummyController.Value;
            m.ApplyRootMotion = false;
        });
        dummy.AddBehaviour<CharacterMover>(m => m.PushShare = 0f);
        dummy.AddBehaviour<HealthComponent>();
        dummy.AddBehaviour<KnockoutDummy>();
        return dummy;
    }

    private static SceneObject Player(Engine engine, string model, int index, PlayerStart start)
    {
        var player = engine.CreateObject(model);
        player.Tag = GameNames.Tags.Player;
        var rig = HumanoidBuilder.Build(player, Look(model, index));
        player.AddBehaviour<AnimationStateMachine>(m => m.Controller = LevelPlayerAnimations.Controller);
        player.AddBehaviour<CharacterMover>();
        player.AddBehaviour<PlayerMover>();
        player.AddBehaviour<HealthComponent>();
        player.AddBehaviour<Player.PlayerHealth>(h => h.OnFootContactDamage = h.MountedContactDamage = PlayerWeaponDamage);
        var manager = player.AddBehaviour<MeleeManager>(m => m.UnarmedAttackId = ArenaAnimations.FistAttackId);
        var fists = Game.Player.Cast.FistWeapon.Build(engine, player, rig, FistDamage, ArenaAnimations.FistAttackId);
        // Like every weapon of the level, the fists take their damage from whoever they touch.
        fists.Object.AddBehaviour<Player.ContactDamage>();
        manager.RightWeapon = fists;
        Game.Player.Cast.PlayerKit.Add(player, rig, start);
        player.AddBehaviour<Player.PlayerCombatInput>();
        // The rider's parts: they show nothing on foot, and ride the level's horse on a mounted level.
        player.AddBehaviour<RiderWeapon>(w =>
        {
            w.MinDamage = RiderMinDamage;
            w.MaxDamage = RiderMaxDamage;
        });
        player.AddBehaviour<Rider>();
        player.AddBehaviour<Riding.PlayerRiding>();
        return player;
    }

}
