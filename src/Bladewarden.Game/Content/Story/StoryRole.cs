namespace Bladewarden.Game.Content.Story;

/// <summary>Someone a cutscene shows: the actor's name in its timeline and the look it is built with.</summary>
public sealed record StoryRole(string Name, string Look);
