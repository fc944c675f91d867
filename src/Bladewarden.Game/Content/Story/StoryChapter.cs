using System.Numerics;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// One story level as the story tells it: its title and card text for the story list, its opening
/// cutscene, its last one if the story ends the level with one, the level's own people, and the
/// horse's start when the level is played mounted.
/// </summary>
public sealed record StoryChapter(string Title, string Card, StoryScene Opening, StoryScene? Last, IReadOnlyList<StoryCompanion> Companions)
{
    /// <summary>Where the horse starts (position and yaw) on a mounted story level; null on foot.</summary>
    public (Vector3 At, float Yaw)? Horse { get; init; }

    public bool IsMounted => Horse is not null;
}
