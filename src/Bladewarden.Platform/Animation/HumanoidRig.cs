using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// The bone objects of a humanoid (children of the character object) and their rest
/// positions. A machine on the same object writes its pose here each frame; anything
/// parented to a bone (markers, weapon sockets, named points) moves with it.
/// </summary>
public sealed class HumanoidRig : PoseRig
{
    public const string RightHandSocket = "RightHandSocket";
    public const string LeftHandSocket = "LeftHandSocket";
    public const string BackSocket = "BackSocket";

    private SceneObject[] _bones = [];
    private Vector3 _hipsRest;

    public CharacterDescription Description { get; private set; } = new();

    public int BoneCount => _bones.Length;

    public SceneObject Bone(BodyBone bone) => _bones[(int)bone];

    /// <summary>Every bone turned as the pose says, the hips moved by its offset.</summary>
    public override void Apply(BodyPose pose) => Write(_bones, _hipsRest, Description.Height, pose);

    internal void Attach(SceneObject[] bones, CharacterDescription description)
    {
        _bones = bones;
        Description = description;
        _hipsRest = bones[(int)BodyBone.Hips].LocalPosition;
    }
}
