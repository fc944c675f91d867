using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// The story's people: the cast of a cutscene (built for it alone: doubles of the hero, the
/// enemies as they will fight, the people of the story) and the level's companions, who play in
/// its cutscenes and walk the level with the hero.
/// </summary>
internal static class StoryCast
{
    private static readonly Lazy<AnimationController> Acting = new(() => StoryClips.Controller("StoryActor"));

    /// <summary>The controller every story person plays on: the fighters' clips and the story's own, at rest at first.</summary>
    public static AnimationController Controller => Acting.Value;

    /// <summary>Someone of a cutscene's cast, under the cutscene's object, armed as its kind fights.</summary>
    public static SceneObject Actor(SceneObject parent, StoryRole role, CharacterDescription hero, int index)
    {
        var actor = Person(parent, role.Name, StoryLooks.For(role.Look, hero, index), out var rig);
        if (StoryLooks.IsEnemy(role.Look))
        {
            var kind = EnemyKinds.Parse(role.Look);
            EnemyLooks.Dress(rig, kind);
            Arm(actor, kind, role.Weapon);
        }
        return actor;
    }

    /// <summary>A companion of the level: standing where the level starts it, following the hero if it escorts him.</summary>
    public static SceneObject Companion(SceneObject root, StoryCompanion companion, CharacterDescription hero)
    {
        var person = Person(root, companion.Name, StoryLooks.For(companion.Look, hero, 0), out _);
        person.Position = companion.At;
        person.Rotation = Orientation.FromEulerDegrees(0f, companion.Yaw, 0f);
        if (companion.Escort)
        {
            person.AddBehaviour<NavigationAgent>(a =>
            {
                a.Radius = 0.35f;
                a.AngularSpeed = 420f;
                a.Acceleration = 9f;
            });
            person.AddBehaviour<EscortFollower>();
        }
        return person;
    }

    private static SceneObject Person(SceneObject parent, string name, CharacterDescription look, out HumanoidRig rig)
    {
        var person = parent.Engine.CreateObject(name, parent);
        rig = HumanoidBuilder.Build(person, look);
        person.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = Controller;
            m.ApplyRootMotion = false;
        });
        return person;
    }

    // The weapon model of the kind in the right hand, as the holder of a fighting enemy carries it.
    private static void Arm(SceneObject actor, EnemyKind kind, int model)
    {
        var slot = EnemySettings.WeaponGroupOf(kind);
        if (slot is null || actor.FindDescendant(HumanoidRig.RightHandSocket) is not { } hand)
        {
            return;
        }
        var holder = EnemyWeapons.Holder(hand, slot);
        if (holder.Find(slot) is { ChildCount: > 0 } held)
        {
            held.GetChild(Math.Clamp(model, 0, held.ChildCount - 1)).SetActive(true);
        }
    }
}
