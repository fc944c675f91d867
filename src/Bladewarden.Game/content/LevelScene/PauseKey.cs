using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// Esc (or the pad's Start) during the fight presses the pause button. In the pause panel
/// the same key is its back button (resume), which the UI handles before this runs.
/// </summary>
public sealed class PauseKey : Behaviour
{
    private bool _wasPaused;

    public UiButton? PauseButton { get; set; }

    protected override void OnFrame()
    {
        var controller = GameManager.instance;
        var pressed = Engine.Input.GetKeyDown(Key.Escape) || Engine.Input.GetPadButtonDown(PadButton.Start);
        if (pressed && !_wasPaused && controller?.gamePlayPanel is { ActiveInHierarchy: true })
        {
            PauseButton?.Click();
        }
    }

    protected override void OnLateFrame() => _wasPaused = GameManager.instance?.pausePanel is { ActiveInHierarchy: true };
}
