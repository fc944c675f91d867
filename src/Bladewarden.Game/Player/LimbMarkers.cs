using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The four limb markers of a fighter, the player's and every melee enemy's, on its hand and
/// foot bones. The markers' object names are the content's.
/// </summary>
public static class LimbMarkers
{
    public const string LeftHandName = "leftHand";
    public const string RightHandName = "rightHand";
    public const string LeftFootName = "leftFoot";
    public const string RightFootName = "rightFoot";

    /// <summary>At the knuckles or the ball of the foot, where a strike connects.</summary>
    public static readonly Vector3 Offset = new(0f, -0.07f, 0f);

    public static void Place(Engine engine, HumanoidRig rig)
    {
        Place<LeftHandMarker>(engine, rig, BodyBone.LeftHand, LeftHandName);
        Place<RightHandMarker>(engine, rig, BodyBone.RightHand, RightHandName);
        Place<LeftFootMarker>(engine, rig, BodyBone.LeftFoot, LeftFootName);
        Place<RightFootMarker>(engine, rig, BodyBone.RightFoot, RightFootName);
    }

    private static void Place<T>(Engine engine, HumanoidRig rig, BodyBone bone, string name) where T : Behaviour, new()
    {
        var marker = engine.CreateObject(name, rig.Bone(bone));
        marker.LocalPosition = Offset;
        marker.AddBehaviour<T>();
    }
}
