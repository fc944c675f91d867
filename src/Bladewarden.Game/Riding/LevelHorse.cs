using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>The horse of a mounted level: saddled, tagged as the animal, with its events for the level; hidden until the level places it.</summary>
public static class LevelHorse
{
    public const string Name = "Horse";

    public static SceneObject Build(SceneObject scene)
    {
        var horse = HorseBuilder.Build(scene.Engine, Name, scene, new HorseLook(), Vector3.Zero);
        horse.Object.Tag = GameNames.Tags.Animal;
        horse.Object.AddBehaviour<HorseEvents>();
        horse.Object.SetActive(false);
        return horse.Object;
    }
}
