using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>The story list's lockable buttons: the button of story level i + 2 at index i (the first is always open).</summary>
public sealed record StoryListUi(IReadOnlyList<UiButton> Buttons);
