using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Story;

/// <summary>
/// Esc (or the pad's Start) during a cutscene pauses it with the level's pause panel, which
/// offers Skip from the second showing of the level's opening on. With a panel up the key is
/// that panel's back button, pressed by the interface first, so one press never does both.
/// </summary>
public sealed class CutscenePause : Behaviour
{
    /// <summary>The name the pause panel's Skip button calls.</summary>
    public const string SkipFromPauseName = nameof(SkipFromPause);

    private UiSystem? _ui;
    private SceneObject? _skipChoice;

    /// <summary>Hands it the pause panel's Skip button, hidden unless skipping is offered.</summary>
    public void Wire(SceneObject? skipChoice) => _skipChoice = skipChoice;

    /// <summary>Holds the cutscene on screen under the pause panel: time and sound stop.</summary>
    public void Pause()
    {
        var level = Engine.Level();
        if (level.Cutscenes is not { Showing: not null } cutscenes || level.Screens?.Pause is not { } pause)
        {
            return;
        }
        _skipChoice?.SetActive(cutscenes.SkipOffered);
        pause.SetActive(true);
        Time.Scale = 0f;
        Engine.System<AudioSystem>().ListenerVolume = 0f;
    }

    /// <summary>The pause panel's Skip: the panel closes as Resume closes it, and the cutscene jumps to its end.</summary>
    public void SkipFromPause()
    {
        var level = Engine.Level();
        level.Panels?.PressPauseMenuButton(1);
        level.Cutscenes?.Skip();
        _skipChoice?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // Paused in a fight, the panel offers no skip.
        if (_skipChoice is { ActiveSelf: true } && Engine.Level().Cutscenes?.Showing is null)
        {
            _skipChoice.SetActive(false);
        }
        if (!Engine.Input.GetKeyDown(Key.Escape) && !Engine.Input.GetPadButtonDown(PadButton.Start))
        {
            return;
        }
        _ui ??= Engine.System<UiSystem>();
        if (!_ui.PanelShown && Engine.Level().Screens?.Pause is { ActiveInHierarchy: false })
        {
            Pause();
        }
    }
}
