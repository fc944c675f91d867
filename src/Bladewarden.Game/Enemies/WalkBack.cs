using System.Numerics;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// An enemy stepping back from its target, still facing it: ordered after a number of attack
/// series or a long wait for its turn; the destination chosen once, the arrival, the throws
/// from there and the pause before it comes on again.
/// </summary>
public sealed class WalkBack
{
    private const float ArrivedDistance = 0.2f;
    private const float ClosingPause = 2f;

    private readonly EnemyBrain _brain;
    private readonly Predicate<Vector3> _reachable;

    internal WalkBack(EnemyBrain brain)
    {
        _brain = brain;
        // Made with the brain, so no walk-back makes it.
        _reachable = Reachable;
    }

    /// <summary>The enemy is stepping back, or pausing after stepping back.</summary>
    public bool Active { get; private set; }

    /// <summary>The current walk-back's destination has been chosen.</summary>
    public bool DestinationChosen { get; private set; }

    /// <summary>The current walk-back has arrived; its closing pause is running.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Attack series finished since the last walk-back.</summary>
    public int SeriesDone { get; private set; }

    /// <summary>Attack series to finish before the next walk-back.</summary>
    public int SeriesBefore { get; private set; }

    private EnemyDesign Design => _brain.Settings?.Design ?? EnemyDesign.Default;

    /// <summary>Orders a walk-back from the next frame on, with a new count of series for the one after.</summary>
    public void Order()
    {
        Active = true;
        SeriesDone = 0;
        SeriesBefore = DrawSeries();
        _brain.Shuriken.Rearm();
    }

    internal void Start()
    {
        SeriesBefore = DrawSeries();
    }

    /// <summary>Counts a finished attack series; true when it is time to step back.</summary>
    internal bool CountSeries()
    {
        SeriesDone++;
        return SeriesDone >= SeriesBefore;
    }

    /// <summary>One frame of the walk-back; false when the destination was chosen, which ends the frame's step.</summary>
    internal bool Step()
    {
        if (!DestinationChosen)
        {
            ChooseDestination();
            return false;
        }
        if (_brain.Agent is { RemainingDistance: < ArrivedDistance } && !Arrived)
        {
            Arrive();
        }
        return true;
    }

    /// <summary>The closing pause is over: the enemy comes on again from the next frame.</summary>
    internal void End()
    {
        Arrived = false;
        Active = false;
        DestinationChosen = false;
    }

    /// <summary>Keeps the walk-back pose while a reel plays.</summary>
    internal void HoldPose()
    {
        if (!Active)
        {
            return;
        }
        _brain.Approach.Halt();
        _brain.Machine?.SetBool("walkBack", true);
    }

    private bool Reachable(Vector3 point) => _brain.Agent is { } agent && agent.CanComputePath(point);

    private int DrawSeries() => _brain.Engine.Random.Range(Design.MinWalkBack, Design.MaxWalkBack);

    private void ChooseDestination()
    {
        DestinationChosen = true;
        var agent = _brain.Agent;
        var machine = _brain.Machine;
        if (agent is null || machine is null)
        {
            return;
        }
        agent.ResetPath();
        var body = _brain.Object;
        if (!WalkBackSearch.TryFind(body.Position, body.Forward, body.Right, _brain.Engine.Random, _reachable, out var destination))
        {
            // Nowhere to go, not even where it stands: give the walk-back up and come on again.
            Active = false;
            DestinationChosen = false;
            return;
        }
        agent.SetDestination(destination);
        machine.SetBool("walkBack", true);
        SetSwordRootMotion(false);
        machine.SetTrigger("walkBack_Trigger");
        agent.UpdateRotation = false;
    }

    // Throws one star per return to "Idle" while the target is out of reach and stars are left, then pauses.
    private void Arrive()
    {
        var machine = _brain.Machine!;
        machine.SetBool("walk", false);
        machine.SetBool("walkBack", false);
        _brain.Agent!.UpdateRotation = true;
        SetSwordRootMotion(true);
        var shuriken = _brain.Shuriken;
        if (!Design.UsesShuriken || shuriken.Count < 1)
        {
            Pause(ClosingPause);
        }
        else if (_brain.Distance > _brain.Settings!.Reach)
        {
            if (_brain.State.IsName("Idle"))
            {
                shuriken.Throw();
            }
        }
        else
        {
            Pause(0f);
        }
    }

    private void Pause(float seconds)
    {
        _brain.CallAfter(EnemyBrain.WalkBackEndCall, seconds);
        _brain.Machine?.SetBool("walkBack", false);
        SetSwordRootMotion(true);
        Arrived = true;
        if (_brain.Agent is { } agent)
        {
            agent.UpdateRotation = true;
        }
        _brain.Shuriken.Draw();
    }

    // The sword fighter's clips walk him; stepping back is the agent's.
    private void SetSwordRootMotion(bool on)
    {
        if (_brain.Kind == EnemyKind.Sword && _brain.Machine is { } machine)
        {
            machine.ApplyRootMotion = on;
        }
    }
}
