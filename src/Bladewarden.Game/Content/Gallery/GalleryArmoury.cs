using System.Numerics;
using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Gallery;

/// <summary>
/// The gallery's armed row: a fighter of each armed kind in its looks with its weapon in hand, and
/// the player with a spear, each named under the state it plays, cycling through the armed states:
/// the sword fighters' attacks, the staff strokes, the guards with a blade and the player's cuts.
/// </summary>
public static class GalleryArmoury
{
    /// <summary>Each fighter's caption, look and weapon (group and model).</summary>
    public static IReadOnlyList<(string Caption, CharacterDescription Look, string Group, int Model, EnemyKind Gear)> Cast { get; } =
    [
        ("Swordsman", EnemyLooks.For(EnemyKind.Sword, 0), GameNames.Weapons.Sword, 0, EnemyKind.Sword),
        ("Swordsman", EnemyLooks.For(EnemyKind.Sword, 1), GameNames.Weapons.Sword, 2, EnemyKind.Sword),
        ("Hammer", EnemyLooks.For(EnemyKind.Hammer, 0), GameNames.Weapons.Hammer, 1, EnemyKind.Hammer),
        ("Axe", EnemyLooks.For(EnemyKind.Axe, 0), GameNames.Weapons.Axe, 1, EnemyKind.Axe),
        ("City guard", EnemyLooks.For(EnemyKind.CityGuard, 0), GameNames.Weapons.CityGuard, 0, EnemyKind.CityGuard),
        ("Staff", EnemyLooks.For(EnemyKind.Staff, 0), GameNames.Weapons.Staff, 0, EnemyKind.Staff),
        ("Torch", EnemyLooks.For(EnemyKind.Torch, 0), GameNames.Weapons.Torch, 0, EnemyKind.Torch),
        ("Player", LevelScene.LevelCast.Look("Tobias", 5), GameNames.Weapons.Staff, 1, EnemyKind.Unarmed),
    ];

    /// <summary>The states the armed row goes through.</summary>
    public static IReadOnlyList<string> States { get; } = [.. WeaponClips.Names, "SwordSlash1", "SwordSlash2", "SwordChop"];

    private static IReadOnlyDictionary<string, float> Impacts { get; } = new Dictionary<string, float>(WeaponClips.Impacts)
    {
        ["SwordSlash1"] = ArenaClips.SlashImpact,
        ["SwordSlash2"] = ArenaClips.SlashImpact,
        ["SwordChop"] = ArenaClips.ChopImpact,
    };

    /// <summary>Every armed state on one layer, with no transitions: the cycler chooses and sets the pace.</summary>
    public static AnimationController Controller()
    {
        var controller = new AnimationController("GalleryArmed").AddFloat(GalleryCycler.SpeedParameter, 1f);
        var layer = controller.AddLayer("Base Layer");
        foreach (var name in WeaponClips.Names)
        {
            layer.AddState(name, WeaponClips.Get(name)).WithSpeed(1f, GalleryCycler.SpeedParameter);
        }
        layer.AddState("SwordSlash1", ArenaClips.Slash1).WithSpeed(1f, GalleryCycler.SpeedParameter);
        layer.AddState("SwordSlash2", ArenaClips.Slash2).WithSpeed(1f, GalleryCycler.SpeedParameter);
        layer.AddState("SwordChop", ArenaClips.Chop).WithSpeed(1f, GalleryCycler.SpeedParameter);
        return controller;
    }

    /// <summary>The row, along <paramref name="z"/>, each fighter starting at a different state.</summary>
    public static void Build(SceneObject root, float z, float spacing = 1.3f)
    {
        var controller = Controller();
        var step = States.Count / (float)Cast.Count;
        for (var i = 0; i < Cast.Count; i++)
        {
            var x = (GalleryScene.Spacing * 0.25f) + ((i - ((Cast.Count - 1) / 2f)) * spacing);
            var facing = i % 2 == 0 ? GalleryScene.FacingDegrees : -GalleryScene.FacingDegrees;
            var fighter = GalleryScene.AddFighter(root, controller, Cast[i].Look, new Vector3(x, 0f, z), facing, States, (int)(i * step), Impacts);
            Arm(fighter, Cast[i]);
        }
    }

    private static void Arm(SceneObject fighter, (string Caption, CharacterDescription Look, string Group, int Model, EnemyKind Gear) armed)
    {
        var rig = fighter.GetBehaviour<HumanoidRig>()!;
        EnemyLooks.Dress(rig, armed.Gear);
        var hand = fighter.FindDescendant(HumanoidRig.RightHandSocket)!;
        var weapon = fighter.Engine.CreateObject("Weapon", hand);
        WeaponModels.Find(armed.Group, armed.Model)!.Build(weapon);
        var caption = fighter.Engine.CreateObject("Caption", fighter);
        caption.LocalPosition = new Vector3(0f, 2.3f * armed.Look.Height, 0f);
        caption.AddBehaviour<WorldText>(t =>
        {
            t.Height = 0.14f;
            t.FaceCamera = true;
            t.Color = Rgba.FromHex(0xFFB040);
            t.Text = armed.Caption;
        });
    }
}
