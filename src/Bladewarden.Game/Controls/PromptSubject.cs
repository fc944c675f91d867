namespace Bladewarden.Game.Controls;

/// <summary>
/// What a prompt line tells: an action's binding, a few actions' bindings side by side under one
/// name (the combos), or one of the fixed ones: moving (the four move keys, or the left stick),
/// looking (the mouse, or the right stick) and pausing.
/// </summary>
public sealed record PromptSubject(string Name, GameAction? Action = null)
{
    public static readonly PromptSubject Move = new("Move");
    public static readonly PromptSubject Look = new("Look");
    public static readonly PromptSubject Pause = new("Pause");

    /// <summary>The actions told side by side, or empty.</summary>
    public IReadOnlyList<GameAction> Group { get; private init; } = [];

    public static PromptSubject Of(GameAction action) => new(action.Name, action);

    /// <summary>Several actions under one name, their controls in order on one cap ("2 3 4").</summary>
    public static PromptSubject Together(string name, IReadOnlyList<GameAction> actions) => new(name, actions[0]) { Group = actions };
}
