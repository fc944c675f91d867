using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>placeholder.</summary>
internal static class CourtyardPlace
{
    public static void Build(SceneObject root) => PlainPlace.Build(root, Rgba.FromHex(0x8A8470));
}
