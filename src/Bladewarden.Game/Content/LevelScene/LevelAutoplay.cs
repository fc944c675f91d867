using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level's player bot (`--autoplay` with `--level`): watches a story cutscene, or skips it
/// once the skip is offered; closes the mission panel, follows the
/// arrow to each meeting point, fights the nearest enemy with varied strikes, blocks now and then
/// when a strike is coming, steps aside from a coming arrow or star, doubles the reward of a win with a video, claims it and quits a few seconds after the end. It only uses the on-screen controls, as a player's thumbs would.
/// </summary>
public sealed class LevelAutoplay : Behaviour
{
    private const float Reach = 1.1f;
    private const float PunchEvery = 0.45f;
    private const float GiveUp = 12f;
    private const float QuitAfter = 3f;
    private const float StuckCheck = 0.5f;
    private const float SidestepFor = 0.6f;
    private const float CameraPitch = 14f;

    /// <summary>Real seconds the bot waits for a rewarded video to settle: longer than any video and the sessions' watchdog.</summary>
    private const float DoubleWait = 60f;

    private readonly List<SceneObject> _enemies = [];
    private LevelBotArms _arms = null!;
    private BotHeavyFoes _heavy = null!;
    private TouchScript _touch = null!;
    private BotLock _lock = null!;
    private BotDodge _dodge = null!;
    private MountedBot _mounted = null!;
    private bool _guardLuck = true;

    protected override void OnStarted()
    {
        _touch = Engine.System<TouchScript>();
        _lock = new BotLock(Engine);
        _arms = new LevelBotArms(Engine);
        _heavy = new BotHeavyFoes(Engine);
        _dodge = new BotDodge(Engine);
        _mounted = new MountedBot(Engine, _touch);
        StartRoutine(Play());
    }

    protected override void OnDisabled() => Steer(Vector2.Zero);

    private IEnumerator Play()
    {
        var controller = Engine.Level().Controller;
        var end = Engine.Level().End;
        while (controller is not null && end?.Outcome == "none")
        {
            var player = controller.Player;
            var screens = controller.Wiring.Screens;
            if (Story.StoryAutoplay.SkipOffered(Engine) is not null)
            {
                yield return WaitSeconds(Story.StoryAutoplay.WatchSeconds);
                Story.StoryAutoplay.SkipOffered(Engine)?.Click();
            }
            else if (screens.Mission is { ActiveInHierarchy: true } panel)
            {
                yield return WaitSeconds(1f);
                panel.FindDescendant(LevelPanels.MissionCloseName)?.GetBehaviour<UiButton>()?.Click();
            }
            else if (player is null || !controller.IsRunning)
            {
                yield return null;
            }
            else if (MountedBot.InSaddle(player))
            {
                yield return StartRoutine(_mounted.Ride(player, WalkTo));
            }
            else if (_mounted.WaveTrigger() is { } trigger && FightTarget(player) is null)
            {
                yield return StartRoutine(WalkTo(player, trigger, 0.3f));
            }
            else if (_arms.PickupToTake(player) is { } pickup)
            {
                yield return StartRoutine(TakeUp(player, pickup));
            }
            else if (controller.Wiring.Arrow is { Object.ActiveInHierarchy: true, Target: { IsDestroyed: false } point })
            {
                yield return StartRoutine(WalkTo(player, point.Position, 0.3f));
            }
            else if (FightTarget(player) is { } enemy)
            {
                yield return StartRoutine(Fight(player, enemy));
            }
            else
            {
                yield return null;
            }
        }
        if (Engine.System<GameOptions>().AutoplayReturnsToMenu)
        {
            yield break;
        }
        if (controller is not null && end?.Outcome == "won")
        {
            yield return StartRoutine(Claim(controller.Wiring.Screens));
        }
        yield return WaitSeconds(QuitAfter);
        Engine.App.Quit();
    }

    private IEnumerator Fight(SceneObject player, SceneObject enemy)
    {
        var left = GiveUp;
        var nextStrike = 0f;
        while (left > 0f && enemy.CompareTag(GameNames.Tags.Enemy) && Engine.Level().Controller is { IsRunning: true } && Standing(enemy) && !LockedElsewhere(enemy))
        {
            _lock.Keep(_touch, enemy, Time.Delta);
            if (_dodge.Away(player) is { } away)
            {
                // A shot is coming: a step aside instead of a strike.
                _touch.Hold(ControllerInputs.Block, false);
                Steer(Stick(player, away));
                left -= Time.Delta;
                yield return null;
                continue;
            }
            Steer(Vector2.Zero);
            if (Orientation.Flat(enemy.Position - player.Position).Length() > Reach + 0.4f)
            {
                _touch.Hold(ControllerInputs.Block, false);
                yield return StartRoutine(WalkTo(player, enemy.Position, Reach));
            }
            if (_lock.Holds)
            {
                // The thumb off the look area: the lock keeps the camera on the fight.
                _touch.SetAxis(ControllerInputs.LookX, 0f);
                _touch.SetAxis(ControllerInputs.LookY, 0f);
            }
            else
            {
                TurnCameraToward(player, enemy.Position);
            }
            var guarding = !_heavy.Breathing(player) && StrikeComing(player) && (_guardLuck || _heavy.BlowComing(player));
            _touch.Hold(ControllerInputs.Block, guarding);
            nextStrike = _heavy.StrikeIntoBreath(player) ? 0f : nextStrike - Time.Delta;
            if (!guarding && nextStrike <= 0f)
            {
                // Mostly punches, now and then a kick chain, and with a weapon its combos; a new guard choice for the next strike coming.
                _touch.Press(BotCombos.Pick(Engine, player) ?? (Engine.Random.Range(0, 4) == 0 ? ControllerInputs.StrongAttack : ControllerInputs.WeakAttack));
                _guardLuck = Engine.Random.Range(0, 10) > 0;
                nextStrike = LevelBotArms.StrikeEvery(player, PunchEvery);
            }
            left -= Time.Delta;
            yield return null;
        }
        _touch.Hold(ControllerInputs.Block, false);
        _touch.SetAxis(ControllerInputs.LookX, 0f);
    }

    // An enemy within reach has begun a strike that the guard stops.
    private bool StrikeComing(SceneObject player)
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            if (Vector3.Distance(enemy.Position, player.Position) < 2f && LevelBotArms.IsGuardable(enemy))
            {
                return true;
            }
        }
        return false;
    }

    // Walks onto a weapon lying near and takes it up with the pickup button, as a thumb would.
    private IEnumerator TakeUp(SceneObject player, SceneObject pickup)
    {
        yield return StartRoutine(WalkTo(player, pickup.Position, 0.3f));
        if (Engine.Level().Pickups?.PickupButton is { ActiveSelf: true })
        {
            _touch.Press(Player.WeaponInputs.PickUp);
        }
        yield return WaitSeconds(1.2f);
        if (pickup.ActiveSelf)
        {
            // Not taken (the button never showed, or an enemy came between): not tried again.
            _arms.PassBy(pickup);
        }
    }

    // Presses the result panel's claim once its counters have run, then steps past the next panel.
    private IEnumerator Claim(LevelScreens screens)
    {
        var left = GiveUp;
        while (screens.Result is not { ActiveInHierarchy: true } && left > 0f)
        {
            left -= Time.Delta;
            yield return null;
        }
        yield return WaitSeconds(LevelPanels.CountSeconds + 0.5f);
        yield return StartRoutine(DoubleIt(screens));
        screens.Result?.FindDescendant(LevelPanels.ClaimName)?.GetBehaviour<UiButton>()?.Click();
        yield return WaitSeconds(0.5f);
        if (screens.RateUs is { ActiveInHierarchy: true } rate)
        {
            rate.FindDescendant("LaterButton")?.GetBehaviour<UiButton>()?.Click();
        }
    }

    // Presses "Double it" and waits (in real time: the video stops the game's) until the video is
    // settled and the counters have run on, so the claim credits what it earned.
    private IEnumerator DoubleIt(LevelScreens screens)
    {
        var rewards = Engine.Level().Rewards;
        if (rewards is null || screens.DoubleButton is not { Interactable: true } button)
        {
            yield break;
        }
        button.Click();
        var left = DoubleWait;
        while (rewards.DoublePending && left > 0f)
        {
            left -= Time.RealDelta;
            yield return null;
        }
        yield return WaitSeconds(LevelPanels.CountSeconds + 0.5f);
    }

    // Steers toward a point in the camera's frame until within reach.
    private IEnumerator WalkTo(SceneObject player, Vector3 target, float reach)
    {
        var left = GiveUp;
        var mover = player.GetBehaviour<PlayerMover>();
        var check = StuckCheck;
        var sidestep = 0f;
        var lastAt = player.Position;
        while (left > 0f && mover is not null)
        {
            var to = Orientation.Flat(target - player.Position);
            var distance = to.Length();
            if (distance <= reach)
            {
                break;
            }
            var direction = to / distance;
            // Walked into something: slip to the side for a moment, then aim again.
            check -= Time.Delta;
            if (check <= 0f)
            {
                check = StuckCheck;
                sidestep = Vector3.Distance(lastAt, player.Position) < 0.2f ? SidestepFor : sidestep;
                lastAt = player.Position;
            }
            if (sidestep > 0f)
            {
                sidestep -= Time.Delta;
                direction = new Vector3(-direction.Z, 0f, direction.X);
            }
            Steer(Stick(player, _dodge.Away(player) ?? direction));
            if (!_lock.Holds)
            {
                FollowWithCamera(player);
            }
            _touch.Hold(ControllerInputs.Sprint, distance > 5f);
            left -= Time.Delta;
            yield return null;
        }
        _touch.Hold(ControllerInputs.Sprint, false);
        Steer(Vector2.Zero);
        _touch.SetAxis(ControllerInputs.LookX, 0f);
        _touch.SetAxis(ControllerInputs.LookY, 0f);
    }

    // The stick's tilt that walks the player along a direction on the ground, in the camera's frame.
    private static Vector2 Stick(SceneObject player, Vector3 direction)
    {
        var view = player.GetBehaviour<PlayerMover>()?.View;
        var forward = view is null ? -Vector3.UnitZ : Orientation.Flat(view.Forward);
        forward = forward.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(forward);
        var right = new Vector3(-forward.Z, 0f, forward.X);
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }

    // Swings the orbit to look along the line to the target: a strafing fighter turns with it.
    private void TurnCameraToward(SceneObject player, Vector3 target)
    {
        var line = Orientation.Flat(target - player.Position);
        if (player.GetBehaviour<ThirdPersonInput>()?.Camera is not { } camera || line.LengthSquared() < 1e-6f)
        {
            return;
        }
        var error = Orientation.ToEulerDegrees(Orientation.Look(Vector3.Normalize(line))).Y - camera.Yaw;
        error -= 360f * MathF.Floor((error + 180f) / 360f);
        _touch.SetAxis(ControllerInputs.LookX, Math.Clamp(-error * 0.05f, -1f, 1f));
    }

    // Turns the orbit toward the player's back and a shallow pitch, as a thumb on the look area would.
    private void FollowWithCamera(SceneObject player)
    {
        if (player.GetBehaviour<ThirdPersonInput>()?.Camera is not { } camera)
        {
            return;
        }
        var error = Orientation.ToEulerDegrees(player.Rotation).Y - camera.Yaw;
        error -= 360f * MathF.Floor((error + 180f) / 360f);
        _touch.SetAxis(ControllerInputs.LookX, Math.Clamp(-error * 0.02f, -1f, 1f));
        _touch.SetAxis(ControllerInputs.LookY, Math.Clamp((camera.Pitch - CameraPitch) * 0.05f, -1f, 1f));
    }

    // The locked enemy while it stands, else the nearest.
    private SceneObject? FightTarget(SceneObject player) =>
        _lock.Target is { } locked && locked.CompareTag(GameNames.Tags.Enemy) && Standing(locked) ? locked : Nearest(player);

    // The lock has gone to another standing enemy: that one is fought now.
    private bool LockedElsewhere(SceneObject enemy) =>
        _lock.Target is { } locked && locked != enemy && Standing(locked);

    // The nearest enemy on its feet, or the nearest of all when every one is down.
    private SceneObject? Nearest(SceneObject player)
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            var distance = Vector3.DistanceSquared(enemy.Position, player.Position) + (Standing(enemy) ? 0f : 1000f);
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static bool Standing(SceneObject enemy) => enemy.GetBehaviour<Enemies.EnemyBrain>() is not { } brain || brain.IsOnFeet;

    private void Steer(Vector2 move)
    {
        _touch?.SetAxis(ControllerInputs.Horizontal, move.X);
        _touch?.SetAxis(ControllerInputs.Vertical, move.Y);
    }
}
