using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Controls;

/// <summary>
/// One line of the fight's control prompts: a key cap or pad button and the action's name beside
/// it, in a cell of its own. A line with <see cref="ShownWith"/> shows only while that on-screen
/// button does (the combos while armed, the drop while a weapon is held, the use while there is
/// something to use).
/// </summary>
public sealed record PromptLine(PromptSubject Subject, SceneObject Cell, UiImage Cap, UiText CapText, UiText Label)
{
    public SceneObject? ShownWith { get; init; }
}
