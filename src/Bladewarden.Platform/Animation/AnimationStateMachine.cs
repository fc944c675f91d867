using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// Plays an animation controller on its object: parameters, layers of states, fades,
/// clip events, state handlers, the humanoid pose and root motion. Advanced by the
/// <see cref="AnimationSystem"/> in the animation phase of each frame.
/// </summary>
public sealed partial class AnimationStateMachine : Behaviour
{
    private readonly BodyPose _output = new();
    private readonly BodyPose _poseA = new();
    private readonly BodyPose _poseB = new();
    private readonly BodyPose _layerPose = new();
    private LayerPlayback[] _layers = [];
    private AnimationController? _controller;
    private AnimationSystem? _system;
    private bool _bound;
    private bool _advancing;

    /// <summary>The asset played. Setting another one leaves the old states and starts in the new defaults.</summary>
    public AnimationController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            _controller = value;
            if (_bound)
            {
                Bind();
            }
            if (Started)
            {
                PrepareEvents();
            }
        }
    }

    /// <summary>Whether clips move the object (or its mover). Off, their root motion is dropped.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>Multiplies the time the machine advances by; 0 holds the pose where it is (a hit-stop).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Takes the root motion instead of the object's position when set.</summary>
    public IRootMotionMover? RootMotionMover { get; set; }

    /// <summary>Root travel of the last frame in world space, applied or not.</summary>
    public Vector3 RootMotionDelta { get; private set; }

    /// <summary>Root turn of the last frame about the up axis, degrees.</summary>
    public float RootMotionTurnDegrees { get; private set; }

    /// <summary>The rig posed by the machine; found on the object when not set.</summary>
    public PoseRig? Rig { get; set; }

    /// <summary>The pose written to the rig in the last frame.</summary>
    public BodyPose Pose => _output;

    public int LayerCount => _layers.Length;

    protected internal override void OnCreated()
    {
        Rig ??= GetBehaviour<PoseRig>();
        Bind();
    }

    protected internal override void OnStarted() => PrepareEvents();

    protected internal override void OnEnabled()
    {
        _system = Engine.System<AnimationSystem>();
        _system.Register(this);
    }

    protected internal override void OnDisabled() => _system?.Unregister(this);

    /// <summary>Advances the machine by scaled seconds; the animation system calls it each frame.</summary>
    public void Advance(float dt)
    {
        if (_controller is null)
        {
            return;
        }
        dt *= Math.Max(0f, Speed);
        _advancing = true;
        try
        {
            AdvanceLayers(dt);
        }
        finally
        {
            _advancing = false;
            SwapPending();
        }
    }

    private void AdvanceLayers(float dt)
    {
        var root = Vector3.Zero;
        var yaw = 0f;
        for (var i = 0; i < _layers.Length; i++)
        {
            var layerRoot = Vector3.Zero;
            var layerYaw = 0f;
            var cover = 0f;
            _layers[i].Advance(dt, ref layerRoot, ref layerYaw, ref cover);
            if (i == 0)
            {
                root = layerRoot;
                yaw = layerYaw;
                continue;
            }
            // A higher layer that poses the hips takes the body's motion over, as it takes over their pose.
            var share = _layers[i].RootShare(cover);
            if (share > 0f)
            {
                var weight = Math.Min(_layers[i].Weight, 1f);
                root = (root * (1f - share)) + (layerRoot * weight);
                yaw = (yaw * (1f - share)) + (layerYaw * weight);
            }
        }
        if (Rig is not null)
        {
            ComposePose();
            Rig.Apply(_output);
        }
        MoveRoot(root, yaw);
    }

    private void Bind()
    {
        _bound = true;
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i].ExitAll();
        }
        _layers = [];
        if (_controller is null)
        {
            return;
        }
        _controller.Prepare();
        ReportProblems(_controller);
        ResetParameters(_controller);
        _layers = new LayerPlayback[_controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayback(this, _controller.Layers[i]);
        }
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i].EnterDefault();
        }
    }

    // Said once per asset, not once per character playing it.
    private void ReportProblems(AnimationController controller)
    {
        if (controller.ProblemsReported)
        {
            return;
        }
        controller.ProblemsReported = true;
        foreach (var problem in controller.Problems)
        {
            Engine.Log.Error(problem);
        }
    }

    private void MoveRoot(Vector3 local, float yaw)
    {
        var rotation = Object.Rotation;
        RootMotionDelta = Vector3.Transform(local, rotation);
        RootMotionTurnDegrees = yaw;
        if (!ApplyRootMotion || (local == Vector3.Zero && yaw == 0f))
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Orientation.Deg2Rad);
        if (RootMotionMover is not null)
        {
            RootMotionMover.TakeRootMotion(RootMotionDelta, turn);
            return;
        }
        Object.Position += RootMotionDelta;
        if (yaw != 0f)
        {
            Object.Rotation = rotation * turn;
        }
    }

    // Layer 0 poses the body (fading between its two states); each higher layer then
    // overrides its masked bones by its weight and by how much of it is non-empty.
    private void ComposePose()
    {
        _output.SetRest();
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            if (!layer.Current.IsPlaying)
            {
                continue;
            }
            var cover = SampleLayer(layer, _layerPose);
            if (i == 0)
            {
                _output.Override(_layerPose, BodyMask.All, cover);
            }
            else if (cover > 0f && layer.Weight > 0f)
            {
                _output.Override(_layerPose, layer.Layer.Mask, cover * Math.Min(layer.Weight, 1f));
            }
        }
    }

    /// <summary>Samples a layer into the pose; returns how much of it shows (empty states show nothing).</summary>
    private float SampleLayer(LayerPlayback layer, BodyPose into)
    {
        var w = layer.FadeWeight;
        var current = Sample(layer.Current, _poseA);
        var next = layer.InTransition && Sample(layer.Next, _poseB);
        if (current && next)
        {
            into.Blend(_poseA, _poseB, w);
            return 1f;
        }
        if (current)
        {
            into.CopyFrom(_poseA);
            return layer.InTransition ? 1f - w : 1f;
        }
        if (next)
        {
            into.CopyFrom(_poseB);
            return w;
        }
        return 0f;
    }

    private static bool Sample(StatePlayback p, BodyPose into)
    {
        var state = p.State;
        if (state?.Clip is null)
        {
            return false;
        }
        var n = p.Normalized;
        var time = state.Loop ? n - MathF.Floor(n) : Math.Min(n, 1f);
        state.Clip.SamplePose(time, state.Loop, into);
        return true;
    }
}
