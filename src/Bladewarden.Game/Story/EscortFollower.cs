using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Story;

/// <summary>
/// Someone the hero takes along: between waves she follows a couple of steps behind him,
/// walking, or running when left behind; while a wave fights she stays where she is and cowers.
/// A cutscene moves her itself, and the level's end leaves her be.
/// </summary>
public sealed class EscortFollower : Behaviour
{
    public const string RestState = "Rest";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string CowerState = "Cower";

    /// <summary>How far behind the hero she keeps, and how near is near enough to stand.</summary>
    public const float Behind = 2f;
    public const float NearEnough = 2.8f;

    /// <summary>Beyond this distance from the hero she runs.</summary>
    public const float RunBeyond = 7f;

    private const float WalkSpeed = 2.2f;
    private const float RunSpeed = 5.2f;
    private const float MovingSpeed = 0.4f;
    private const float RepathEvery = 0.3f;
    private const float StateFade = 0.25f;

    private NavigationAgent? _agent;
    private AnimationStateMachine? _machine;
    private string _state = "";
    private float _repath;

    /// <summary>She is keeping up with the hero (else standing, cowering or held by a cutscene).</summary>
    public bool Following { get; private set; }

    protected override void OnStarted()
    {
        _agent = GetBehaviour<NavigationAgent>();
        _machine = GetBehaviour<AnimationStateMachine>();
    }

    protected override void OnFrame()
    {
        var level = Engine.Level();
        var controller = level.Controller;
        var hero = controller?.Player;
        if (_agent is null || hero is not { ActiveInHierarchy: true } || level.Cutscenes?.Showing is not null || level.End is { HasEnded: true })
        {
            Hold();
            return;
        }
        _agent.Enabled = true;
        var waves = controller!.Waves;
        if (waves.LivingEnemies > 0 && !waves.AwaitingArrival)
        {
            Following = false;
            _agent.ResetPath();
            Play(CowerState);
            return;
        }
        Follow(hero);
    }

    // A cutscene or the end holds her: her agent lets go, so nothing but the timeline moves her.
    private void Hold()
    {
        Following = false;
        _state = "";
        if (_agent is { Enabled: true })
        {
            _agent.Enabled = false;
        }
    }

    private void Follow(SceneObject hero)
    {
        var agent = _agent!;
        var distance = Vector3.Distance(Orientation.Flat(hero.Position), Orientation.Flat(Object.Position));
        Following = distance > NearEnough;
        if (!Following)
        {
            agent.ResetPath();
        }
        else
        {
            agent.Speed = distance > RunBeyond ? RunSpeed : WalkSpeed;
            _repath -= Time.Delta;
            if (_repath <= 0f || !agent.HasPath)
            {
                _repath = RepathEvery;
                agent.SetDestination(hero.Position - (Orientation.Flat(hero.Forward) * Behind));
            }
        }
        var speed = agent.Velocity.Length();
        Play(speed < MovingSpeed ? RestState : speed > (WalkSpeed + RunSpeed) * 0.5f ? RunState : WalkState);
    }

    private void Play(string state)
    {
        if (_state != state)
        {
            _state = state;
            _machine?.CrossFade(state, StateFade);
        }
    }
}
