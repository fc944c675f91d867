using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// Esc (or the pad's Start) during the fight presses the pause button. With a panel up (the
/// pause panel, the map) the same key is that panel's back button, which the UI presses
/// first, so one press closes one panel and never pauses as well. The window losing the focus
/// presses it too, when the player's setting asks for that.
/// </summary>
public sealed class PauseKey : Behaviour
{
    private UiSystem? _ui;
    private UiButton? _pauseButton;
    private bool _wasAway;

    /// <summary>Hands the key the pause button it presses.</summary>
    public void Wire(UiButton pauseButton) => _pauseButton = pauseButton;

    protected override void OnFrame()
    {
        var away = Engine.App.IsPaused;
        var sentAway = away && !_wasAway && Engine.System<GameSettings>().PauseOnFocusLoss;
        _wasAway = away;
        var pressed = sentAway || Engine.Input.GetKeyDown(Key.Escape) || Engine.Input.GetPadButtonDown(PadButton.Start);
        _ui ??= Engine.System<UiSystem>();
        if (pressed && !_ui.PanelShown && _pauseButton is { Object.ActiveInHierarchy: true })
        {
            _pauseButton.Click();
        }
    }
}
