namespace Bladewarden.Game.Controls;

/// <summary>
/// What a prompt line tells: an action's binding, or one of the fixed ones: moving (the four
/// move keys, or the left stick), looking (the mouse, or the right stick) and pausing.
/// </summary>
public sealed record PromptSubject(string Name, GameAction? Action = null)
{
    public static readonly PromptSubject Move = new("Move");
    public static readonly PromptSubject Look = new("Look");
    public static readonly PromptSubject Pause = new("Pause");

    public static PromptSubject Of(GameAction action) => new(action.Name, action);
}
