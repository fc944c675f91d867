/*
 * Checks the sword's finishing move: when it replaces an ordinary attack, what it does to the
 * enemy, camera, screens and locks, and how it ends. Most tests build a SwordScene, place an enemy
 * whose health is below one weapon hit, and start the move with TriggerSwordCombo. Some then send
 * the move's messages by hand to reach one step at once, while others let frames run so that the
 * clip leads. The closing message has two outcomes, depending on whether the level's last blow has
 * been recorded. Bare-fisted cases show that the flying kick keeps its own path.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Tests.Player;

public sealed class SwordFinisherTests
{
    /// <summary>
    /// With 30 damage, health 30 would fall to zero and finishes, while 31 would leave 1 and does
    /// not. Distance 1.9 is near enough and 2.0 is not. In the last row a second enemy stands at 9,
    /// so the near one is not the last.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 1.9f, true)]
    [InlineData(1, 30, 2.0f, false)]
    [InlineData(1, 31, 1.9f, false)]
    [InlineData(2, 30, 1.9f, false)]
    public void The_combo_that_would_end_the_last_enemy_is_the_finishing_move(int enemies, int health, float distance, bool finishes)
    {
        var s = new SwordScene();
        if (enemies > 1)
        {
            s.Enemy(9f, name: "Other");
        }
        var brain = s.Enemy(distance, health, damage: 30);

        s.Input.TriggerSwordCombo(12);
        s.Fight.Frames(1);

        Assert.Equal(finishes, s.PlayerIn(SwordFinisher.State));
        Assert.Equal(finishes, s.ActionCamera.ActiveSelf);
        // An ordinary attack may still be a waiting trigger or already be playing after one frame,
        // so either counts. For the finishing move both must be absent.
        Assert.Equal(!finishes, s.WeakAttackSet || s.PlayerIn("Dynamic_Combo1"));
        // Health is unchanged in every row: the finishing move does not spend it at its start, and
        // an ordinary combo has not landed a cut yet.
        Assert.Equal(health, brain.GetBehaviour<EnemyHealth>()!.Health);
    }

    [Fact]
    public void The_demon_lord_is_never_finished_this_way()
    {
        var s = new SwordScene();
        // Distance, health and damage would all allow the finishing move, so the name alone must
        // rule it out.
        s.Enemy(1.5f, health: 10, damage: 30, name: "DEMON_LORD_2");

        s.Input.TriggerSwordCombo(12);
        s.Fight.Frames(1);

        Assert.False(s.PlayerIn(SwordFinisher.State));
        Assert.True(s.WeakAttackSet || s.PlayerIn("Dynamic_Combo1"));
    }

    [Fact]
    public void The_finishing_move_holds_the_fight_frames_it_and_sets_the_enemy_at_the_players_mark()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        var enemy = brain.Object;
        var hud = s.Engine.Level().Hud!;

        s.Input.TriggerSwordCombo(9);

        // No frame has run since the trigger, so everything checked here must be done inside the
        // TriggerSwordCombo call.
        var locks = s.Engine.Level().Locks;
        Assert.True(locks.DontAttack && locks.DontMove);
        var point = s.Fight.Player.FindDescendant(SwordFinisher.CameraPointName)!;
        Assert.True(Vector3.Distance(point.Position, s.ActionCamera.Position) < 1e-3f);
        Assert.True(s.ActionCamera.ActiveSelf);
        Assert.False(s.Fight.Controller.Wiring.Screens.Gameplay!.ActiveSelf);
        var mark = s.Fight.Player.FindDescendant(KnockOutMove.FinishPointName)!;
        Assert.True(Vector3.Distance(mark.Position, enemy.Position) < 1e-3f);
        // A dot product above 0.99 allows about 8 degrees between the enemy's facing and the
        // direction to the player.
        Assert.True(Vector3.Dot(enemy.Forward, Vector3.Normalize(SwordScene.Flat(s.Fight.Player.Position - enemy.Position))) > 0.99f, "the enemy faces the player");
        Assert.False(brain.Machine!.ApplyRootMotion);
        Assert.False(enemy.GetBehaviour<NavigationAgent>()!.UpdatePosition);
        // The bar and the text show zero at once, although the enemy's health component still
        // holds 10 until the move is over.
        Assert.Equal(0f, hud.EnemyHealthBar!.FillAmount);
        Assert.Equal("0%", hud.EnemyHealthPercent!.Text);
        Assert.Equal(1, s.ActionCamera.GetBehaviour<Platform.Cameras.CameraShake>()!.ActiveShakes);
    }

    [Fact]
    public void The_cut_fells_the_enemy_into_its_finishing_death_and_the_release_gives_its_root_motion_back()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(9);

        // Sending the cut by hand avoids waiting for the clip to reach it. The camera then has two
        // shakes, one from the start of the move and one from the cut.
        s.Fight.Player.Send("SwordRegHit");
        s.Fight.Frames(1);

        Assert.True(Enemies.FightScene.In(brain, SwordFinisher.EnemyDeathState));
        Assert.Equal(2, s.ActionCamera.GetBehaviour<Platform.Cameras.CameraShake>()!.ActiveShakes);
        // The death is played as an animation state and takes no health, so code that asks for
        // health still sees a living enemy here.
        Assert.Equal(10, brain.GetBehaviour<EnemyHealth>()!.Health);
        s.Fight.Player.Send("SwordReg");
        Assert.True(brain.Machine!.ApplyRootMotion);
    }

    [Fact]
    public void Closing_the_action_camera_in_mid_level_lets_the_fight_go_on_and_takes_the_enemy_out()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(9);
        s.Fight.Player.Send("LevelKo");
        // SwordScene starts with the banner off, so it is switched on here to make its being off
        // later the work of the close.
        s.Banner.SetActive(true);

        s.Fight.Player.Send("ActionCamera_Disable");

        Assert.False(s.ActionCamera.ActiveSelf);
        Assert.False(s.ActionCamera.GetBehaviour<MoveActionCamera>()!.Enabled);
        Assert.True(s.Fight.Controller.Wiring.Screens.Gameplay!.ActiveSelf);
        Assert.False(s.Banner.ActiveSelf);
        // The tag and the brain change within the close itself, so the enemy stops counting at
        // once. Its object goes later, within the 3.2 seconds run below.
        Assert.Equal(GameNames.Tags.Died, brain.Object.Tag);
        Assert.False(brain.Enabled);
        var locks = s.Engine.Level().Locks;
        Assert.False(locks.DontAttack || locks.DontMove);
        Assert.False(s.Input.FinishingMove.InProgress);
        s.Fight.Seconds(3.2f);
        Assert.True(brain.Object.IsDestroyed);
    }

    [Fact]
    public void Closing_the_action_camera_after_the_finished_enemy_has_died_leaves_the_next_waves_enemy_alone()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(9);
        s.Fight.Player.Send("LevelKo");
        // Damage of 10 takes the whole health, so the enemy dies in the ordinary way before the
        // close. The close must then not pick the only enemy left standing in its place.
        brain.GetBehaviour<EnemyHealth>()!.ApplyDamage(10);
        var next = s.Enemy(9f, name: "NextWave");

        s.Fight.Player.Send("ActionCamera_Disable");

        Assert.Equal(GameNames.Tags.Died, brain.Object.Tag);
        Assert.Equal(GameNames.Tags.Enemy, next.Object.Tag);
        // The same wait after which the finished enemy is gone in the mid-level test.
        s.Fight.Seconds(3.2f);
        Assert.False(next.Object.IsDestroyed);
    }

    [Fact]
    public void A_parry_of_the_last_swordsmans_stroke_under_way_cannot_take_over_the_finishing_move_while_it_fades_in()
    {
        var s = new SwordScene();
        // SwordScene.Enemy takes no kind, so the swordsman comes from the strike scene and gets
        // his health and damage by hand.
        var brain = s.Strikes.Target(1.5f, "Swordsman", EnemyKind.Sword);
        brain.GetBehaviour<EnemyHealth>()!.Health = 10;
        brain.GetBehaviour<EnemyHealth>()!.OnFootContactDamage = 30;
        var swordsman = brain.GetBehaviour<SwordFighter>()!;
        // Copying the present wiring keeps the action camera and banner that SwordScene put in,
        // and changes only SwordLevel.
        s.Fight.Controller.Wire(s.Fight.Controller.Wiring with { SwordLevel = true });
        s.Input.TriggerSwordCombo(9);
        s.Input.SetBlocking(true);

        // Checked before any frame runs, while the strike layer has yet to fade in. The parry
        // offered next must be refused on this answer, not on the state playing.
        Assert.True(s.Input.IsInSpecialPose(), "the move counts from its start");
        swordsman.OfferPlayerParry(2);
        s.Fight.Frames(3);

        Assert.False(swordsman.Settings!.StrokeParried);
        Assert.True(s.PlayerIn(SwordFinisher.State));
    }

    [Fact]
    public void After_the_levels_last_blow_the_action_camera_stays_and_the_player_celebrates()
    {
        var s = new SwordScene();
        s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(9);
        // Half a second is enough for the waves and the tally to record the finishing move. The
        // mid-level tests send their close with no frame run, which is why there the fight goes
        // on.
        s.Fight.Seconds(0.5f);
        Assert.True(s.Engine.Level().Waves!.FinishingMoveMade);
        Assert.Equal(SwordFinisher.State, s.Engine.System<FightTally>().Finish);

        s.Fight.Controller.Object.Send("ActionCamera_Disable");
        s.Fight.Frames(1);

        Assert.True(s.ActionCamera.ActiveSelf);
        Assert.True(s.PlayerIn("Victory"));
    }

    [Fact]
    public void The_whole_move_runs_from_the_clip_to_the_level_end()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(14);

        // No message is sent by hand here, so the clip's own events must bring the cut, the
        // release, the knock-out and the close within three seconds. Attack 14 also shows that the
        // move does not depend on which combo started it.
        s.Fight.Seconds(3f);

        Assert.True(Enemies.FightScene.In(brain, SwordFinisher.EnemyDeathState) || brain.Machine!.GetCurrentStateInfo(0).IsName(SwordFinisher.EnemyDeathState));
        Assert.True(brain.Machine!.ApplyRootMotion, "released at the end");
        Assert.True(s.ActionCamera.GetBehaviour<MoveActionCamera>()!.Enabled, "the knock-out starts the glide");
        Assert.False(s.Banner.ActiveSelf, "the close takes the banner down");
        Assert.True(s.PlayerIn("Victory"));
    }

    [Fact]
    public void Bare_fists_still_finish_the_last_enemy_with_the_flying_kick()
    {
        var s = new SwordScene(armed: false);
        // The default damage of 12 exceeds the health of 5, so the blow would end the last enemy.
        s.Enemy(1.5f, health: 5);

        s.Input.StartAttack(strong: false);
        s.Fight.Frames(1);

        Assert.True(s.PlayerIn(KnockOutMove.KnockOutState));
        Assert.False(s.ActionCamera.ActiveSelf);
        Assert.Equal(KnockOutMove.KnockOutState, s.Engine.System<FightTally>().Finish);
    }

    [Fact]
    public void An_armed_weak_attack_that_would_end_the_last_enemy_is_the_swords_finishing_move()
    {
        var s = new SwordScene();
        s.Enemy(1.5f, health: 10, damage: 30);

        // The plain attack call, not a combo button, must reach the same finishing move when a
        // sword is in hand.
        s.Input.StartAttack(strong: false);
        s.Fight.Frames(1);

        Assert.True(s.PlayerIn(SwordFinisher.State));
    }

    [Fact]
    public void A_combo_button_during_the_finishing_move_does_not_start_it_again()
    {
        var s = new SwordScene();
        s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(9);
        s.Fight.Seconds(0.3f);
        // Starting the move adds a shake, so a restart would show as a higher count. No frame runs
        // between the two readings, so no shake can run out in between.
        var shakes = s.ActionCamera.GetBehaviour<Platform.Cameras.CameraShake>()!.ActiveShakes;

        s.Input.TriggerSwordCombo(9);

        Assert.Equal(shakes, s.ActionCamera.GetBehaviour<Platform.Cameras.CameraShake>()!.ActiveShakes);
    }

    [Fact]
    public void A_parried_cut_fading_out_under_the_finishing_move_neither_recoils_nor_cuts_it_short()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        var parry = StrikeScene.ParryStandIn(brain);
        parry.ParryOpen = true;
        s.Input.TriggerSwordCombo(9);
        parry.AttackBlocked = true;

        // These are the two questions a combo clip asks at a cut, sent as if the old clip were
        // still fading out. During the finishing move both must be ignored, so the block stays
        // unspent and the health stays at 10.
        s.Fight.Player.Send("Check4EnemyBlock", 3);
        s.Fight.Player.Send("Check4SwordHit", 3);

        Assert.False(s.Machine.IsTriggerSet("TriggerRecoil"));
        Assert.True(parry.AttackBlocked, "the parry was left for a later cut");
        Assert.Equal(10, brain.GetBehaviour<EnemyHealth>()!.Health);
        s.Fight.Frames(2);
        Assert.True(s.PlayerIn(SwordFinisher.State));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_strike_landing_while_the_finishing_move_fades_in_spares_the_player_and_the_move(bool armed)
    {
        var s = new SwordScene(armed: armed);
        var brain = s.Enemy(1f, health: 5, damage: 30);
        // Each weapon state has its own way in: a combo for the sword, a weak attack for the
        // fists. Health 5 lies below the damage of 30, so both start a finishing move.
        if (armed)
        {
            s.Input.TriggerSwordCombo(9);
        }
        else
        {
            s.Input.StartAttack(strong: false);
        }
        var move = armed ? SwordFinisher.State : KnockOutMove.KnockOutState;

        // The strike is called directly, before any frame, to land while the move is still fading
        // in. Any damage let through would bring the player below 100.
        brain.CheckStrike(new EnemyHit { Limb = StrikeLimb.RightHand, PlayerReaction = HitReaction.Hit2, Damage = 7 });
        s.Fight.Frames(3);

        Assert.Equal(100, s.Fight.Health.Health);
        Assert.True(s.PlayerIn(move));
    }

    [Fact]
    public void A_finishing_move_cut_short_still_gives_the_enemy_its_root_motion_back()
    {
        var s = new SwordScene();
        var brain = s.Enemy(1.5f, health: 10, damage: 30);
        s.Input.TriggerSwordCombo(9);
        s.Fight.Frames(20);
        Assert.False(brain.Machine!.ApplyRootMotion);

        // A cross-fade of zero length throws the move off the strike layer. No frame follows, so
        // root motion must come back as part of leaving the state, without waiting for the
        // SwordReg message.
        s.Machine.CrossFade(PlayerStrikeLayer.Rest, 0f, PlayerStrikeLayer.Index);

        Assert.True(brain.Machine.ApplyRootMotion);
    }

    [Fact]
    public void The_player_takes_the_levels_follow_camera_when_he_has_none()
    {
        // Uses the level harness, whose wiring brings a follow camera, and gives the player none
        // by hand.
        var h = new Flow.LevelHarness(1);
        h.Frames(2);

        Assert.Same(h.Controller.Wiring.FollowCamera, h.Input.Camera);
        Assert.Same(h.Controller.Player, h.Input.Camera!.Target);
    }

    [Fact]
    public void One_blows_contacts_with_the_last_two_enemies_fell_only_one_so_the_finishing_move_stays_possible()
    {
        var s = new SwordScene();
        var first = s.Enemy(1.5f, health: 5, name: "First");
        var second = s.Enemy(1.6f, health: 5, name: "Second");
        s.Fight.Frames(1);

        // Each hit of 10 would kill an enemy with health 5, and both land in one frame. The first
        // stops at 0, not -5, and the second is ignored, which leaves one tagged enemy for a
        // finishing move.
        first.GetBehaviour<Platform.Controller.HealthComponent>()!.TakeDamage(10);
        second.GetBehaviour<Platform.Controller.HealthComponent>()!.TakeDamage(10);

        Assert.Equal(0, first.GetBehaviour<EnemyHealth>()!.Health);
        Assert.Equal(5, second.GetBehaviour<EnemyHealth>()!.Health);
        Assert.Equal(1, s.Engine.Tags.Count(GameNames.Tags.Enemy));
    }
}
