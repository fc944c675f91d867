using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Player;

/// <summary>The fight scene with the player's combat parts and effects, and an enemy whose brain reports a chosen distance.</summary>
internal sealed class StrikeScene
{
    public StrikeScene()
    {
        Fight = new FightScene();
        var rig = HumanoidBuilder.Build(Fight.Player, new CharacterDescription());
        PlayerKit.Add(Fight.Player, rig, new PlayerStart(ComboStyle.Dynamic, Fight.PlayerMachine.Controller!));
        Fight.Registry.Wire(PlayerEffects.Fill(Fight.Registry.Assets));
        // A level of one group: its own level numbers, not those a scene before left behind.
        Engine.CreateObject("LevelManager").AddBehaviour<LevelDefinitions>();
        Fight.Frames(1);
    }

    public FightScene Fight { get; }

    public PlayerCombatInput Input => Fight.Input;

    public Engine Engine => Fight.Engine;

    public NullAudioBackend Audio => (NullAudioBackend)Engine.System<AudioSystem>().Backend;

    /// <summary>An enemy on its feet with its brain on, at the given measured distance; the target when it is the nearest within reach.</summary>
    public EnemyBrain Target(float distance, string name = "Enemy", EnemyKind kind = EnemyKind.Unarmed)
    {
        var brain = Fight.Enemy(new Vector3(0f, 0f, -distance), kind, name);
        brain.Enabled = true;
        brain.Sense();
        Input.FaceNearestEnemy();
        return brain;
    }

    /// <summary>Puts a recording stand-in in place of the enemy's own parry side, so the cuts' questions reach it.</summary>
    public static TestParry ParryStandIn(EnemyBrain brain)
    {
        if (brain.GetBehaviour<SwordFighter>() is { } own)
        {
            brain.Object.RemoveBehaviour(own);
        }
        return brain.Object.AddBehaviour<TestParry>();
    }

    /// <summary>Every model switched on under either of the player's holders, as holder/group/model.</summary>
    public List<string> VisibleModels()
    {
        var shown = new List<string>();
        foreach (var holder in new[] { PlayerWeaponModels.RightHolderName, PlayerWeaponModels.BackHolderName })
        {
            var h = Fight.Player.FindDescendant(holder)!;
            for (var g = 0; g < h.ChildCount; g++)
            {
                var group = h.GetChild(g);
                for (var i = 0; i < group.ChildCount; i++)
                {
                    if (group.GetChild(i).ActiveSelf)
                    {
                        shown.Add($"{holder}/{group.Name}/{group.GetChild(i).Name}");
                    }
                }
            }
        }
        return shown;
    }

    public int Spawned(string name)
    {
        var count = 0;
        foreach (var root in Engine.RootObjects)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                count++;
            }
        }
        return count;
    }
}
