using System.Numerics;
using Bladewarden.Game.Content.Gallery;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Content;

/// <summary>A fighter at the origin facing -Z, posed by a library clip at a chosen moment.</summary>
internal sealed class ClipPoser
{
    private readonly Engine _engine = new();
    private readonly SceneObject _fighter;
    private readonly AnimationStateMachine _machine;

    public ClipPoser()
    {
        _fighter = _engine.CreateObject("Fighter");
        HumanoidBuilder.Build(_fighter, new CharacterDescription());
        _machine = _fighter.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = GalleryScene.Controller();
            m.ApplyRootMotion = false;
        });
    }

    /// <summary>Plays the clip from its start up to a normalized time, in 60 Hz frames.</summary>
    public ClipPoser At(string clip, float normalized)
    {
        _machine.Play(clip, 0);
        var seconds = normalized * _machine.GetCurrentStateInfo(0).Length;
        for (var t = 0f; t < seconds; t += GameHarness.Frame)
        {
            _engine.RunFrame(Math.Min(GameHarness.Frame, seconds - t));
        }
        return this;
    }

    /// <summary>World position of a bone's far end (the fist, the toes, the top of the head).</summary>
    public Vector3 Tip(BodyBone bone)
    {
        var obj = _fighter.FindDescendant(bone.ToString())!;
        var reach = bone switch
        {
            BodyBone.LeftHand or BodyBone.RightHand => new Vector3(0f, -0.1f, 0f),
            BodyBone.LeftFoot or BodyBone.RightFoot => new Vector3(0f, -0.05f, -0.18f),
            BodyBone.Head => new Vector3(0f, 0.24f, 0f),
            _ => Vector3.Zero,
        };
        return obj.TransformPoint(reach);
    }

    /// <summary>A point a little in front of the face, where the head looks.</summary>
    public Vector3 Face() => _fighter.FindDescendant(nameof(BodyBone.Head))!.TransformPoint(new Vector3(0f, 0.1f, -0.3f));

    public Vector3 Joint(BodyBone bone) => _fighter.FindDescendant(bone.ToString())!.Position;
}
