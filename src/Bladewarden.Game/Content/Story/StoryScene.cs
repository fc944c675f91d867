using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Content.Story;

/// <summary>One cutscene of a story level: its timeline and the people built for it alone (the level's companions play in it too).</summary>
public sealed record StoryScene(Timeline Timeline, IReadOnlyList<StoryRole> Cast);
