using System.Numerics;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// Someone of the level itself, not only of its cutscenes: where it stands at first, its look,
/// and whether it follows the hero between waves. The timelines name it as an actor.
/// </summary>
public sealed record StoryCompanion(string Name, string Look, Vector3 At, float Yaw, bool Escort);
