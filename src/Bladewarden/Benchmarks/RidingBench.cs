/*
 * Builds a scene with one mounted rider and a ring of walkers, then steps it frame by frame. Setup
 * loads the scene through Build, which fills the rider and weapon fields, so mounting and the
 * first frame can only come after it. Two touch axes set once then steer the horse, and RunFrame
 * adds a strike attempt every fiftieth frame before the engine steps. The walkers steer themselves
 * in Follower's fixed step, and their damage events feed the hit count that Figures reports beside
 * the strikes.
 */
using System.Globalization;
using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A rider on a horse walking in circles behind the riding camera, striking right and left in
/// turn, with eight enemies on foot walking after the horse and crowding it: the riding layer,
/// the horse's gait and mover, the mounted strikes' hit windows and the walkers' movers at work.
/// </summary>
public sealed class RidingBench : HeadlessBench
{
    public const int WalkerCount = 8;

    // A few rounds of the circle before the measuring starts, so the ground it covers is known to the physics.
    private const int SettleFrames = 1800;

    private Rider _rider = null!;
    private RiderWeapon _weapon = null!;
    /// <summary>
    /// Strikes the weapon accepted; its parity picks the side of the next one.
    /// </summary>
    private int _strikes;
    /// <summary>
    /// Damage events raised by the walkers together, so one strike that reaches two of them adds
    /// two.
    /// </summary>
    private int _hits;

    public override string Name => "riding";

    public override void Setup()
    {
        LoadScene(Build);
        _rider.MountHorse();
        // A slow circle, so the walkers keep up and crowd the horse.
        Engine.Input.SetTouchAxis(ControllerInputs.Horizontal, 0.2f);
        Engine.Input.SetTouchAxis(ControllerInputs.Vertical, 0.35f);
        for (var i = 0; i < SettleFrames; i++)
        {
            // Settling goes through this class's own RunFrame, so strikes and hits made here are
            // already in the counts Figures gives.
            RunFrame();
        }
    }

    public override void RunFrame()
    {
        // The count rises only when Strike returns true, so a refused strike is tried again on the
        // same side 50 frames later. With 0 strikes the argument is true, with 1 it is false.
        if (_rider.IsMounted && Engine.Time.FrameCount % 50 == 0 && _weapon.Strike(_strikes % 2 == 0))
        {
            _strikes++;
        }
        base.RunFrame();
    }

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("walkers", WalkerCount.ToString(CultureInfo.InvariantCulture));
        yield return new("mounted", _rider.IsMounted ? "1" : "0");
        yield return new("strikes", _strikes.ToString(CultureInfo.InvariantCulture));
        yield return new("hits", _hits.ToString(CultureInfo.InvariantCulture));
        yield return new("exceptions", Engine.ExceptionCount.ToString(CultureInfo.InvariantCulture));
    }

    private void Build(Engine engine)
    {
        LevelGeometry.AddGround(engine, Vector3.Zero, 200f, 200f);
        engine.CreateObject("FollowCamera").AddBehaviour<FollowCamera>();
        var horse = HorseBuilder.Build(engine, "Horse", null, new HorseLook(), Vector3.Zero);
        _rider = Rider(engine, horse.Rig.Side(left: true).Position);
        _rider.Horse = horse;
        _weapon = _rider.GetBehaviour<RiderWeapon>()!;
        // One controller serves all the walkers; a change to it reaches each of them.
        var walk = WalkerController();
        for (var i = 0; i < WalkerCount; i++)
        {
            // Spaces the walkers evenly on a ring of radius 12 around the horse's start: with
            // eight they stand 45 degrees apart, and walker 2 starts at about (0, 0, 12).
            var angle = i * MathF.Tau / WalkerCount;
            var walker = engine.CreateObject("Walker " + i);
            walker.Position = new Vector3(MathF.Cos(angle) * 12f, 0f, MathF.Sin(angle) * 12f);
            HumanoidBuilder.Build(walker, new CharacterDescription());
            walker.AddBehaviour<AnimationStateMachine>(m =>
            {
                m.Controller = walk;
                // Follower moves the walker through its mover, so the clip must not move it as
                // well.
                m.ApplyRootMotion = false;
            });
            walker.AddBehaviour<CharacterMover>();
            walker.AddBehaviour<HealthComponent>().Damaged += (_, _) => _hits++;
            walker.AddBehaviour<Follower>(f => f.Leader = horse.Object);
        }
    }

    private static Rider Rider(Engine engine, Vector3 at)
    {
        var fighter = engine.CreateObject("Player");
        fighter.Position = at;
        var rig = HumanoidBuilder.Build(fighter, new CharacterDescription());
        var controller = new AnimationController("BenchRider").AddFloat(ControllerParameters.InputMagnitude);
        controller.AddLayer("Base Layer").AddState("Idle", FighterClips.Get("Idle"));
        RiderAnimations.AddTo(controller);
        fighter.AddBehaviour<AnimationStateMachine>(m => m.Controller = controller);
        fighter.AddBehaviour<CharacterMover>();
        fighter.AddBehaviour<PlayerMover>();
        fighter.AddBehaviour<HealthComponent>();
        // Parented to the hand bone, so the collider and hit box follow the arm as the strike
        // clips swing it.
        var blade = engine.CreateObject("Blade", rig.Bone(BodyBone.RightHand));
        blade.LocalPosition = new Vector3(0f, -0.5f, -0.3f);
        var weapon = blade.AddBehaviour<MeleeWeapon>();
        blade.AddBehaviour<SphereCollider>(s => s.Radius = 0.35f);
        blade.AddBehaviour<HitBox>();
        fighter.AddBehaviour<MeleeManager>().RightWeapon = weapon;
        fighter.AddBehaviour<ThirdPersonInput>();
        fighter.AddBehaviour<RiderWeapon>();
        return fighter.AddBehaviour<Rider>();
    }

    private static AnimationController WalkerController()
    {
        var c = new AnimationController("BenchWalker");
        c.AddLayer("Base Layer").AddState("Walk", FighterClips.Get("Walk"));
        return c;
    }

    // Walks after its leader at a walking pace, turning to face it, until close.
    private sealed class Follower : Behaviour
    {
        private const float Pace = 1.4f;
        private const float Close = 1.4f;

        private CharacterMover _mover = null!;

        public SceneObject? Leader { get; set; }

        protected override void OnStarted() => _mover = GetBehaviour<CharacterMover>()!;

        protected override void OnFixedStep()
        {
            if (Leader is null)
            {
                return;
            }
            var to = Orientation.Flat(Leader.Position - Object.Position);
            var distance = to.Length();
            // Almost no flat distance leaves no direction to face, so the step ends before the
            // turn.
            if (distance < 1e-3f)
            {
                return;
            }
            Object.Rotation = Orientation.Look(to);
            // Dividing by the distance makes the step the same length however far the leader is:
            // with a fixed step of 0.02 s it is 1.4 * 0.02 = 0.028. Within Close the walker only
            // turns.
            var step = distance > Close ? to * (Pace * Time.FixedDelta / distance) : Vector3.Zero;
            // The small downward part is passed even when the walker stands still, pressing it to
            // the ground.
            _mover.Move(step + new Vector3(0f, -2f * Time.FixedDelta, 0f));
        }
    }
}
