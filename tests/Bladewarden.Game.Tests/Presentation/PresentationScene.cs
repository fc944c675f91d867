using System.Numerics;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Scenes;

namespace Bladewarden.Game.Tests.Presentation;

/// <summary>An empty headless scene on flat ground, for the cameras and the small presentation behaviours.</summary>
internal sealed class PresentationScene : GameHarness
{
    public PresentationScene()
    {
        Engine.Scenes.Register(new SceneDefinition(9, "PresentationTest", _ => { }));
        Engine.Scenes.LoadNow(9);
        LevelGeometry.AddGround(Engine, Vector3.Zero, 100f, 100f);
    }
}
