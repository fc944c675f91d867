using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Story;

/// <summary>The sceneries of the story levels, by the names the layouts give them; none is used by a normal level.</summary>
public static class StoryPlaces
{
    private static readonly Dictionary<string, Action<SceneObject>> Builders = new(StringComparer.Ordinal)
    {
        [OldQuarterPlace.Name] = OldQuarterPlace.Build,
        [HarbourPlace.Name] = HarbourPlace.Build,
        [GardenPlace.Name] = GardenPlace.Build,
        [QuarryPlace.Name] = QuarryPlace.Build,
        [VillagePlace.Name] = VillagePlace.Build,
        [PassPlace.Name] = PassPlace.Build,
    };

    public static IReadOnlyList<string> Names { get; } = [.. Builders.Keys];

    /// <summary>Builds the story scenery of that name under the root; false when no story scenery has the name.</summary>
    public static bool TryBuild(string place, SceneObject root)
    {
        if (!Builders.TryGetValue(place, out var build))
        {
            return false;
        }
        build(root);
        return true;
    }
}
