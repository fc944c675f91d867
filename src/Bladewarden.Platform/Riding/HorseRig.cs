using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The bone objects of a horse (children of the horse object), its saddle mark and the two
/// places beside it where a rider stands to mount. A machine on the horse writes its pose
/// here each frame; the saddle and whoever sits on it move with the body.
/// </summary>
public sealed class HorseRig : PoseRig
{
    public const string SaddleMark = "Saddle";
    public const string LeftSideMark = "MountLeft";
    public const string RightSideMark = "MountRight";

    private SceneObject[] _bones = [];
    private Vector3 _bodyRest;
    private SceneObject _left = null!;
    private SceneObject _right = null!;

    public HorseLook Look { get; private set; } = new();

    public int BoneCount => _bones.Length;

    /// <summary>On the saddle's seat, facing forward: the rider's hips sit here.</summary>
    public SceneObject Saddle { get; private set; } = null!;

    /// <summary>On the ground beside the saddle, left or right, facing forward.</summary>
    public SceneObject Side(bool left) => left ? _left : _right;

    public SceneObject Bone(HorseBone bone) => _bones[(int)bone];

    public override void Apply(BodyPose pose) => Write(_bones, _bodyRest, Look.Size, pose);

    internal void Attach(SceneObject[] bones, HorseLook look, SceneObject saddle, SceneObject left, SceneObject right)
    {
        _bones = bones;
        Look = look;
        _bodyRest = bones[(int)HorseBone.Body].LocalPosition;
        Saddle = saddle;
        _left = left;
        _right = right;
    }
}
