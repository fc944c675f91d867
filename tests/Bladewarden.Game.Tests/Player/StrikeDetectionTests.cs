/*
 * Covers how the player's strikes find an enemy and what they do to it: choice of target, reach,
 * damage, knockdown, parry, weapon contacts and the poses that keep enemies off. Most tests build
 * a strike scene, place enemies at exact distances, call one step of the player's input and read
 * health, counters or spawned effects. Contacts take another way, through the package's health
 * component, which passes them on to the game's own health. Where the wave's count matters, a
 * frame must run after the enemies are placed.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Player;

public sealed class StrikeDetectionTests
{
    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5.0f, false)]
    public void The_nearest_enemy_becomes_the_target_only_inside_five(float distance, bool chosen)
    {
        var s = new StrikeScene();
        var near = s.Target(distance, "Near");
        var far = s.Target(distance + 3f, "Far");
        near.Sense();
        // Switched off first, so finding it on again shows that choosing the near enemy restores
        // the far one too; at 5.0 nobody is chosen and it stays off.
        far.Reactions.TakesWeaponDamage = false;
        s.Input.FaceNearestEnemy();
        Assert.Equal(chosen ? near.Object : null, s.Input.Target.Current);
        Assert.Equal(chosen, far.Reactions.TakesWeaponDamage);
        if (chosen)
        {
            // A dot product above 0.99 means the player faces the target to within about 8
            // degrees.
            Assert.True(Vector3.Dot(s.Fight.Player.Forward, Vector3.Normalize(near.Object.Position - s.Fight.Player.Position)) > 0.99f);
        }
    }

    [Fact]
    public void Without_any_enemy_the_target_is_emptied_and_an_enemy_with_its_brain_off_keeps_the_last_choice()
    {
        var s = new StrikeScene();
        var idle = s.Target(1f);
        idle.Enabled = false;
        s.Input.FaceNearestEnemy();
        Assert.Equal(idle.Object, s.Input.Target.Current);
        // Losing the tag leaves no enemy in the scene, and that empties the target, whereas a
        // brain merely switched off did not.
        idle.Object.Tag = GameNames.Tags.Died;
        s.Input.FaceNearestEnemy();
        Assert.Null(s.Input.Target.Current);
    }

    [Theory]
    [InlineData(1.2f, 95)]
    [InlineData(1.21f, 100)]
    public void Unarmed_reach_is_inclusive(float distance, int left)
    {
        var s = new StrikeScene();
        // A second enemy far out of reach keeps the rules for the last one standing, such as the
        // knock-out, from changing the result. Other tests here place one for the same reason.
        s.Target(9f, "Other");
        var brain = s.Target(distance);
        s.Input.CheckUnarmedHit(1);
        Assert.Equal(left, brain.GetBehaviour<EnemyHealth>()!.Health);
        Assert.Equal(left < 100 ? 1 : 0, s.Spawned(PlayerEffects.PunchHit.Name));
    }

    [Theory]
    [InlineData(2.0f, 88)]
    [InlineData(2.01f, 100)]
    public void Sword_reach_is_inclusive_and_a_cut_takes_the_targets_own_weapon_damage(float distance, int left)
    {
        var s = new StrikeScene();
        s.Target(9f, "Other");
        var brain = s.Target(distance);
        s.Input.CheckSwordHit(2);
        Assert.Equal(left, brain.GetBehaviour<EnemyHealth>()!.Health);
        Assert.Equal(left < 100 ? 1 : 0, brain.Reactions.StrikesTaken);
    }

    /// <summary>
    /// At level 1 in scene 2 a plain name deals 10, while one containing Boss or Player2Rig deals
    /// 5. In scene 1, or at level 2, the plain name falls to 5, and at level 2 BossMan falls to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Hero", 10)]
    [InlineData(1, 2, "Boss_2", 5)]
    [InlineData(1, 2, "Player2Rig", 5)]
    [InlineData(1, 1, "Hero", 5)]
    [InlineData(2, 2, "Hero", 5)]
    [InlineData(2, 2, "BossMan", 3)]
    [InlineData(3, 1, "Player2Rig_b", 3)]
    public void Unarmed_damage_follows_the_level_the_scene_and_the_players_rig(int level, int buildIndex, string name, int damage)
    {
        var e = new Engine(new EngineServices { Log = new MemoryLog() });
        // The damage depends on the loaded scene's build index and the stored level, so both are
        // in place before the call; the scene itself can be empty.
        e.Scenes.Register(new SceneDefinition(buildIndex, "Scene" + buildIndex, _ => { }));
        e.Scenes.LoadNow(buildIndex);
        e.Prefs.SetInt(GameNames.Prefs.Level, level);
        Assert.Equal(damage, StrikeDamage.Fists(e.CreateObject(name)));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(7, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_heavy_strikes_knock_down_an_enemy_that_has_taken_a_series(int attack, bool knockdown)
    {
        var s = new StrikeScene();
        s.Target(9f, "Other");
        var brain = s.Target(1f);
        // Two strikes are counted beforehand, so the checked one is the third: attacks 4 and 7
        // make the enemy fall and reset the count to 0, attacks 1 and 3 leave it at 3.
        brain.Reactions.CountStrikeTaken();
        brain.Reactions.CountStrikeTaken();
        s.Input.CheckUnarmedHit(attack);
        // A fall starts the count of the series again.
        Assert.Equal(knockdown ? 0 : 3, brain.Reactions.StrikesTaken);
        Assert.False(brain.Reactions.KnockdownArmed);
    }

    [Fact]
    public void A_parried_cut_does_no_damage_shows_the_sparks_clears_the_flag_and_recoils_and_the_next_cut_hurts()
    {
        var s = new StrikeScene();
        // A small controller with just the trigger, the id and the state a recoil needs. Its
        // transition takes no time, so two frames are enough to find the player in Recoil.
        var recoil = new AnimationController("Recoiling").AddTrigger("TriggerRecoil").AddInt("RecoilID");
        var layer = recoil.AddLayer("Base Layer");
        layer.AddState("Idle").Looping();
        layer.AddState("Recoil");
        layer.AddAnyStateTransition("Recoil", 0f).When("TriggerRecoil");
        s.Fight.PlayerMachine.Controller = recoil;
        s.Target(9f, "Other");
        var brain = s.Target(1.5f, "Swordsman", EnemyKind.Sword);
        var parry = StrikeScene.ParryStandIn(brain);
        parry.AttackBlocked = true;
        var health = brain.GetBehaviour<EnemyHealth>()!;

        s.Input.CheckSwordHit(3);
        Assert.Equal(100, health.Health);
        // The block is used up by one cut, which is why the identical cut below gets through and
        // takes 12, from 100 to 88.
        Assert.False(parry.AttackBlocked);
        Assert.Equal(1, s.Spawned(PlayerEffects.ParrySparks.Name));
        s.Fight.Frames(2);
        Assert.True(s.Fight.PlayerMachine.GetCurrentStateInfo(0).IsName("Recoil"));

        s.Input.CheckSwordHit(3);
        Assert.Equal(88, health.Health);
        Assert.Equal([3], parry.Reactions);
    }

    [Theory]
    [InlineData(2.0f, true, true)]
    [InlineData(2.01f, true, false)]
    [InlineData(1.5f, false, false)]
    public void The_parry_chance_is_offered_in_sword_reach_once_per_opening(float distance, bool open, bool offered)
    {
        var s = new StrikeScene();
        s.Target(9f, "Other");
        var brain = s.Target(distance, "Swordsman", EnemyKind.Sword);
        var parry = StrikeScene.ParryStandIn(brain);
        parry.ParryOpen = open;
        s.Input.OfferParry(4);
        Assert.Equal(offered ? [4] : Array.Empty<int>(), parry.Offered);
        // An offer closes the opening, so it cannot be made twice. Out of reach, at 2.01, the
        // opening stays for a later try, and one already closed stays closed.
        Assert.Equal(open && !offered, parry.ParryOpen);
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(19, 1)]
    public void The_last_enemy_standing_cannot_be_killed_by_a_weapon_contact(int contact, int left)
    {
        var s = new StrikeScene();
        var brain = s.Target(1f);
        var health = brain.GetBehaviour<EnemyHealth>()!;
        health.Health = 20;
        s.Fight.Frames(1);
        Assert.Equal(1, s.Fight.Engine.Level().Waves!.LivingEnemies);
        brain.GetBehaviour<HealthComponent>()!.TakeDamage(contact);
        // A contact that would kill the last enemy is dropped whole and not trimmed: 20 against 20
        // leaves 20, while 19 leaves 1.
        Assert.Equal(contact == 20 ? 20 : left, health.Health);
    }

    // Enemies in the wave, the struck one's health, the contact → its health after, and whether it reels.
    [Theory]
    [InlineData(2, 100, 10, 90, true)]
    [InlineData(3, 100, 12, 88, true)]
    [InlineData(2, 20, 19, 1, true)]
    [InlineData(2, 20, 20, 0, false)]
    [InlineData(1, 20, 19, 1, true)]
    public void A_weapon_contact_on_an_enemy_is_taken_once(int enemies, int start, int contact, int left, bool reels)
    {
        var s = new StrikeScene();
        // Counts from 1 because the struck enemy is one of the wave; the others stand at 10 and 11
        // units, clear of the contact.
        for (var i = 1; i < enemies; i++)
        {
            s.Target(9f + i, "Other" + i);
        }
        var brain = s.Target(1f);
        var health = brain.GetBehaviour<EnemyHealth>()!;
        health.Health = start;
        s.Fight.Engine.Level().Locks.DontAttack = true;
        s.Fight.Frames(1);
        Assert.Equal(enemies, s.Fight.Engine.Level().Waves!.LivingEnemies);
        brain.GetBehaviour<HealthComponent>()!.TakeDamage(contact);
        // 100 - 10 must give 90; a contact handled twice would leave 80.
        Assert.Equal(left, health.Health);
        s.Fight.Frames(2);
        // Only a survivor reels: 19 against 20 leaves 1 and plays Hit1, 20 leaves 0 and does not.
        Assert.Equal(reels, FightScene.In(brain, "Hit1"));
    }

    [Fact]
    public void A_weapon_contact_on_a_player_hurts_his_own_health()
    {
        var s = new StrikeScene();
        s.Fight.Player.GetBehaviour<HealthComponent>()!.TakeDamage(15);
        Assert.Equal(85, s.Fight.Health.Health);
    }

    [Fact]
    public void The_package_health_only_relays_so_a_revived_player_still_takes_contacts_and_may_strike()
    {
        var s = new StrikeScene();
        var contacts = s.Fight.Player.GetBehaviour<HealthComponent>()!;
        // Five contacts of 30 make 150, so a component that kept its own count from 100 would be
        // dead by the fourth. The game's health is refilled each round, and every contact must
        // still be accepted.
        for (var i = 0; i < 5; i++)
        {
            s.Fight.Health.Health = 100;
            Assert.True(contacts.TakeDamage(30));
            Assert.Equal(70, s.Fight.Health.Health);
        }
        Assert.False(contacts.IsDead);
    }

    [Fact]
    public void The_players_hit_boxes_spare_an_enemy_whose_weapon_damage_is_off()
    {
        var s = new StrikeScene();
        var brain = s.Target(1f);
        var manager = s.Fight.Player.GetBehaviour<MeleeManager>()!;
        // One hit object is judged twice with only the enemy's flag changed between, so the veto
        // must read the flag when asked and not when the hit is made.
        var hit = new MeleeHit(manager, s.Fight.Player.GetBehaviourInChildren<MeleeWeapon>(includeInactive: true)!, brain.GetBehaviour<HealthComponent>()!, brain.GetBehaviour<Platform.Physics.Collider>()!);
        brain.Reactions.TakesWeaponDamage = false;
        Assert.True(PlayerHitVeto.Vetoes(hit));
        brain.Reactions.TakesWeaponDamage = true;
        Assert.False(PlayerHitVeto.Vetoes(hit));
    }

    [Theory]
    [InlineData("KnockDown", true)]
    [InlineData("StandingUp", true)]
    [InlineData("Dead", true)]
    [InlineData("Superpunch", true)]
    [InlineData("kick_ko", true)]
    [InlineData("SwordLastAttack1", true)]
    [InlineData("SwordLastAttack2", true)]
    [InlineData("A", true)]
    [InlineData("B", true)]
    [InlineData("C", true)]
    [InlineData("Sword_Hit_C_1", true)]
    [InlineData("SwordLastshot1", true)]
    [InlineData("LastShot", true)]
    [InlineData("Idle Turn Right", true)]
    [InlineData("Karate_Finish", true)]
    [InlineData("Punch1", false)]
    [InlineData("SwordSlash1", false)]
    public void The_special_poses_keep_enemies_off(string state, bool special)
    {
        var s = new StrikeScene();
        var poses = new AnimationController("Poses");
        poses.AddLayer("Base Layer").AddState("Idle").Looping();
        var strikes = PlayerStrikeLayer.AddTo(poses);
        // As the looping default of the strike layer, the state is where the machine rests without
        // any trigger.
        strikes.DefaultState = strikes.AddState(state).Looping();
        s.Fight.PlayerMachine.Controller = poses;
        s.Fight.Frames(2);
        // The pose is judged from the states last read, so they are refreshed after the new
        // controller has run.
        s.Input.RefreshStates();
        Assert.Equal(special, s.Input.IsInSpecialPose());
    }

    [Fact]
    public void The_landing_after_a_jump_throws_up_dust_once()
    {
        var s = new StrikeScene();
        var mover = s.Fight.Player.GetBehaviour<PlayerMover>()!;
        mover.Jump();
        // Stops at the first dust and after 120 frames at the latest, so a landing that never
        // comes fails the count below instead of looping forever.
        for (var i = 0; i < 120 && s.Spawned(PlayerEffects.LandingDust.Name) == 0; i++)
        {
            s.Fight.Frames(1);
        }
        Assert.Equal(1, s.Spawned(PlayerEffects.LandingDust.Name));
        Assert.False(s.Input.Landing.Airborne);
        Assert.False(mover.IsJumping);
    }
}
