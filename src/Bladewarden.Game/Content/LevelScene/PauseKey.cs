using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// Esc (or the pad's Start) during the fight presses the pause button. With a panel up (the
/// pause panel, the map) the same key is that panel's back button, which the UI presses
/// first, so one press closes one panel and never pauses as well.
/// </summary>
public sealed class PauseKey : Behaviour
{
    private UiSystem? _ui;

    public UiButton? PauseButton { get; set; }

    protected override void OnFrame()
    {
        var pressed = Engine.Input.GetKeyDown(Key.Escape) || Engine.Input.GetPadButtonDown(PadButton.Start);
        _ui ??= Engine.System<UiSystem>();
        if (pressed && !_ui.PanelShown && PauseButton is { Object.ActiveInHierarchy: true })
        {
            PauseButton.Click();
        }
    }
}
