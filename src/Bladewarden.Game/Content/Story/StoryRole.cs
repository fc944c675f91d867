namespace Bladewarden.Game.Content.Story;

/// <summary>Someone a cutscene shows: the actor's name in its timeline and the look it is built with.</summary>
public sealed record StoryRole(string Name, string Look)
{
    /// <summary>For an enemy kind with a weapon: which model of it the actor holds, as the level's enemy it stands for does.</summary>
    public int Weapon { get; init; }
}
