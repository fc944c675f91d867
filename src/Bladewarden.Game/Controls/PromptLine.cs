using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Controls;

/// <summary>One line of the fight's control prompts: a key cap or pad button and the action's name beside it.</summary>
public sealed record PromptLine(PromptSubject Subject, UiImage Cap, UiText CapText, UiText Label);
