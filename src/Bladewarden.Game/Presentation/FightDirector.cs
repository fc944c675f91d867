using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// On the follow camera: each frame of the fight it settles which enemy the player is engaged with
/// (the locked one, else the one he strikes, else the one he fought last while it stays near, else
/// the nearest striker or the nearest close by), hands the camera the fighters to keep in the
/// picture, counts the enemy strikes (and those begun outside the picture) for the report, and
/// keeps the enemy bar on the engaged enemy.
/// </summary>
public sealed class FightDirector : Behaviour
{
    /// <summary>The head-and-shoulders point of a fighter the camera keeps in view, above his feet.</summary>
    public static readonly Vector3 Chest = new(0f, 1.1f, 0f);

    /// <summary>An enemy the player strikes stays engaged within this distance.</summary>
    public const float EngagedRange = 6f;

    /// <summary>The engaged enemy is kept within this distance, so the bar does not flip between enemies.</summary>
    public const float KeptRange = 7.5f;

    /// <summary>Enemies this near count as in the fight and are framed.</summary>
    public const float CloseRange = 3f;

    /// <summary>Strikers this near are framed.</summary>
    public const float StrikerRange = 10f;

    private const float ForgetEvery = 2f;

    private readonly List<SceneObject> _enemies = new(32);
    private FollowCamera? _camera;
    private EnemyBar _bar = EnemyBar.None;
    private float _forgetIn = ForgetEvery;

    /// <summary>The enemies' strikes as they begin.</summary>
    public StrikeWatch Strikes { get; } = new();

    /// <summary>The enemy the player is engaged with, if any.</summary>
    public SceneObject? Engaged { get; private set; }

    /// <summary>The enemies of this frame (those tagged "Enemy"); read by the markers after the frame's work.</summary>
    public IReadOnlyList<SceneObject> Enemies => _enemies;

    public FollowCamera? Camera => _camera;

    protected override void OnStarted()
    {
        _camera = GetBehaviour<FollowCamera>();
        _bar = EnemyBar.Of(Engine.Level().Hud);
    }

    protected override void OnFrame()
    {
        var level = Engine.Level();
        var player = level.Controller?.Player;
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        if (player is null || _camera is null || level.Controller is not { IsRunning: true } controller)
        {
            Engaged = null;
            return;
        }
        var now = Time.Elapsed;
        WatchStrikes(now);
        Engaged = ChooseEngaged(player, level.PlayerInput, now);
        _camera.Aspect = Engine.Input.ScreenSize is { X: > 0f, Y: > 0f } screen ? screen.X / screen.Y : 16f / 9f;
        if (Engine.System<FightReadability>().FramingCamera && !controller.IsRiding && _camera.Target == player)
        {
            Frame(player, now);
        }
        _forgetIn -= Time.Delta;
        if (_forgetIn <= 0f)
        {
            _forgetIn = ForgetEvery;
            Strikes.ForgetGone();
        }
    }

    protected override void OnLateFrame()
    {
        if (Engine.System<FightReadability>().EngagedEnemyBar && Engine.Level().PlayerInput is not { FinishingMove.InProgress: true })
        {
            _bar.Show(Engaged);
        }
    }

    /// <summary>True when the point is inside the follow camera's picture as it stands now.</summary>
    public bool InPicture(Vector3 point) =>
        _camera is { View: { } view } && CameraSight.Sees(_camera.Object.Position, _camera.Object.Rotation, view.FieldOfView, _camera.Aspect, point);

    private void WatchStrikes(double now)
    {
        var tally = Engine.System<FightTally>();
        foreach (var enemy in _enemies)
        {
            if (enemy.GetBehaviour<EnemyBrain>() is { } brain && Strikes.Look(brain, now))
            {
                tally.CountStrike(!InPicture(enemy.Position + Chest));
            }
        }
    }

    private SceneObject? ChooseEngaged(SceneObject player, PlayerCombatInput? input, double now)
    {
        if (input?.Lock.Target is { } locked && TargetLock.Alive(locked))
        {
            return locked;
        }
        if (input?.Target.Current is { } struck && TargetLock.Alive(struck) && Near(player, struck, EngagedRange))
        {
            return struck;
        }
        if (Engaged is { } kept && TargetLock.Alive(kept) && Near(player, kept, KeptRange))
        {
            return kept;
        }
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            var distance = Vector3.Distance(enemy.Position, player.Position);
            var counts = Strikes.IsStriking(enemy, now) ? distance < StrikerRange : distance < CloseRange + 2f;
            if (counts && distance < bestDistance && TargetLock.Alive(enemy))
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        return best;
    }

    // The engaged enemy, the strikers near, and anyone close enough to strike next.
    private void Frame(SceneObject player, double now)
    {
        var framing = _camera!.Framing;
        if (Engaged is { } engaged)
        {
            framing.Add(engaged.Position + Chest);
        }
        foreach (var enemy in _enemies)
        {
            if (enemy == Engaged || !TargetLock.Alive(enemy))
            {
                continue;
            }
            var distance = Vector3.Distance(enemy.Position, player.Position);
            if ((Strikes.IsStriking(enemy, now) && distance < StrikerRange) || distance < CloseRange)
            {
                framing.Add(enemy.Position + Chest);
            }
        }
    }

    private static bool Near(SceneObject a, SceneObject b, float range) => Vector3.Distance(a.Position, b.Position) < range;
}
