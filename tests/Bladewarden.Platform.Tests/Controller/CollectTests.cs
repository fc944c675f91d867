/*
 * Checks how a fighter picks up a weapon or uses a trigger zone by standing in it and pressing the
 * action button. Each test builds a player and one or more trigger boxes in a ControllerScene,
 * teleports the player about and steps frames so that the zones notice him. Prompts and equips go
 * into one shared list, so the tests can assert their order across two behaviours. Listeners are
 * attached before the first frame, so no early event is missed.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class CollectTests
{
    private readonly ControllerScene _scene = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// Adds the hand socket, the collector and the finder to the scene's standard player, and
    /// subscribes their events to the shared list.
    /// </summary>
    private (MeleeCombatInput Player, WeaponCollector Collector) Player()
    {
        var player = _scene.Player();
        var socket = _scene.Engine.CreateObject("Hand", player.Object);
        var collector = player.Object.AddBehaviour<WeaponCollector>(c => c.RightSocket = socket);
        var finder = player.Object.AddBehaviour<ActionTriggerFinder>();
        finder.PromptShown += t => _heard.Add($"show {t.Prompt}");
        finder.PromptHidden += t => _heard.Add($"hide {t.Prompt}");
        collector.Equipped += (item, weapon, hand) => _heard.Add($"equipped {weapon.Object.Name} {hand}");
        return (player, collector);
    }

    /// <summary>
    /// With a sword, the weapon object hangs under the zone's object, so the trigger and the
    /// collectable belong to one hierarchy.
    /// </summary>
    private ActionTrigger Stand(Vector3 at, string prompt, bool withSword)
    {
        var zone = LevelGeometry.AddBox(_scene.Engine, "Stand", at, new Vector3(1.5f, 2f, 1.5f));
        zone.IsTrigger = true;
        if (withSword)
        {
            var sword = _scene.Engine.CreateObject("Sword", zone.Object);
            sword.AddBehaviour<MeleeWeapon>(w => w.Damage = 25);
            sword.AddBehaviour<CollectableWeapon>();
        }
        return zone.Object.AddBehaviour<ActionTrigger>(t => t.Prompt = prompt);
    }

    [Fact]
    public void Standing_at_a_weapon_shows_the_prompt_and_the_action_equips_it_in_the_hand()
    {
        var (player, collector) = Player();
        Stand(new Vector3(0f, 1f, -3f), "Pick up", withSword: true);
        _scene.Steps(2);
        // The player starts at the origin, three units from the stand, so nothing may be heard
        // before the teleport.
        Assert.Empty(_heard);

        player.Mover.Mover.Teleport(new Vector3(0f, 0f, -3f));
        _scene.Steps(2);
        Assert.Equal(["show Pick up"], _heard);

        _scene.Press(ControllerInputs.Action);

        // Equipping is reported before the prompt is hidden, and the list comparison fails if the
        // two swap.
        Assert.Equal(["show Pick up", "equipped Sword Right", "hide Pick up"], _heard);
        var weapon = player.Manager.RightWeapon!;
        Assert.Equal("Sword", weapon.Object.Name);
        Assert.Same(collector.RightSocket, weapon.Object.Parent);
        Assert.Equal(Vector3.Zero, weapon.Object.LocalPosition);
        Assert.Same(player.Manager, weapon.Wielder);
    }

    [Fact]
    public void Walking_away_hides_the_prompt_and_the_action_then_does_nothing()
    {
        var (player, _) = Player();
        var stand = Stand(new Vector3(0f, 1f, -3f), "Use", withSword: false);
        var performed = 0;
        stand.Performed += (_, _) => performed++;
        player.Mover.Mover.Teleport(new Vector3(0f, 0f, -3f));
        _scene.Steps(2);

        player.Mover.Mover.Teleport(new Vector3(0f, 0f, 5f));
        _scene.Steps(2);
        _scene.Press(ControllerInputs.Action);

        // One show and one hide: the press after leaving adds nothing to the list.
        Assert.Equal(["show Use", "hide Use"], _heard);
        Assert.Equal(0, performed);
    }

    [Fact]
    public void Of_two_triggers_the_nearer_one_is_prompted()
    {
        var (player, _) = Player();
        Stand(new Vector3(0f, 1f, -3f), "Far", withSword: false);
        Stand(new Vector3(0f, 1f, -4.2f), "Near", withSword: false);

        // At z = -3.8 the player is 0.4 from the centre of Near and 0.8 from that of Far. Far is
        // created first, so creation order alone would not pick Near.
        player.Mover.Mover.Teleport(new Vector3(0f, 0f, -3.8f));
        _scene.Steps(2);

        Assert.Equal("Near", player.GetBehaviour<ActionTriggerFinder>()!.Current?.Prompt);
    }
}
