using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>How the level shows its fights: the follow camera's helpers and the lock marker, and the action camera of the finishing move.</summary>
internal static class FightView
{
    /// <summary>Above the follow camera and the start pose's camera.</summary>
    public const int ActionCameraPriority = 20;

    private static readonly Rgba LockColor = Rgba.FromHex(0xFFB030);

    /// <summary>The follow camera's shake, scenery hider, fight director and edge markers, and the lock marker beside it.</summary>
    public static void AddTo(FollowCamera camera)
    {
        var host = camera.Object;
        host.AddBehaviour<CameraShake>();
        host.AddBehaviour<SceneryHider>();
        host.AddBehaviour<FightDirector>();
        host.AddBehaviour<OffscreenMarkers>(m => m.Wire(IconSet.Shared.ArrowLeft, IconSet.Shared.ArrowRight));
        LockMarker.Build(host.Parent ?? host, LockColor);
    }

    /// <summary>The action camera: off until a finishing move puts it at the player's camera point; it shakes and glides.</summary>
    public static SceneObject ActionCamera(SceneObject scene)
    {
        var camera = scene.Engine.CreateObject("ActionCamera", scene);
        camera.AddBehaviour<CameraView>(v =>
        {
            v.Priority = ActionCameraPriority;
            v.FieldOfView = 48f;
        });
        camera.AddBehaviour<CameraShake>();
        camera.AddBehaviour<MoveActionCamera>(m => m.Enabled = false);
        camera.SetActive(false);
        return camera;
    }
}
