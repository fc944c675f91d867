using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Story;

/// <summary>
/// One cutscene of a story level, on an object of its own beside its cutscene player: shown, it
/// plays its timeline on the stage it was bound to; hidden, the player lets go of it. Its screen
/// sits under the level's interface, so the skip button and the pause panel stay on top.
/// </summary>
public sealed class StoryCutscene : Behaviour
{
    /// <summary>Where the captions and fades sit among canvases: just under the level's interface.</summary>
    public const int ScreenOrder = -1;

    private Timeline? _timeline;
    private CutsceneBindings? _bindings;
    private CutscenePlayer? _player;
    private CutsceneTally? _tally;
    private CutsceneOptions? _options;

    /// <summary>The opening of its level (else the level's last cutscene).</summary>
    public bool IsOpening { get; private set; }

    public Timeline? Timeline => _timeline;

    /// <summary>The player it plays on, beside it on its object.</summary>
    public CutscenePlayer? Player => _player ??= GetBehaviour<CutscenePlayer>();

    /// <summary>On screen and not yet at its end (watched, or held before it).</summary>
    public bool IsShowing => Object.ActiveInHierarchy && Player is { IsRunning: true } player && player.Playhead < player.Timeline!.Duration;

    public void Wire(Timeline timeline, CutsceneBindings bindings, bool opening)
    {
        _timeline = timeline;
        _bindings = bindings;
        IsOpening = opening;
    }

    /// <summary>
    /// Shows the cutscene and plays its timeline from the start. Played once its object and the
    /// cast under it are live, so every actor stands ready to be taken. A timeline the stage cannot
    /// bind is said in the log, and the level goes on as the cutscene's end would have it.
    /// </summary>
    public void Show()
    {
        Object.SetActive(true);
        if (_timeline is null || _bindings is null || Player is not { } player)
        {
            return;
        }
        _options ??= Engine.System<CutsceneOptions>();
        player.ScreenOrder = ScreenOrder;
        player.CaptionsShown = _options.CaptionsShown;
        try
        {
            player.Play(_timeline, _bindings);
        }
        catch (TimelineBindingException e)
        {
            Engine.Log.Error("story: " + e.Message + "; the level goes on without the cutscene");
            Engine.Level().Cutscenes?.GoOnWithout(this);
        }
    }

    protected override void OnFrame()
    {
        if (Player is not { State: CutsceneState.Playing } player)
        {
            return;
        }
        _tally ??= Engine.System<CutsceneTally>();
        _tally.CountFrame();
        _options ??= Engine.System<CutsceneOptions>();
        if (player.CaptionsShown != _options.CaptionsShown)
        {
            player.CaptionsShown = _options.CaptionsShown;
        }
    }
}
