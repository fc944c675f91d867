using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Content.Screening;

/// <summary>Plays the sample timeline as the scene starts and again each time it ends; Space skips, P pauses.</summary>
public sealed class ScreeningDirector : Behaviour
{
    private CutscenePlayer? _player;
    private Timeline? _timeline;
    private CutsceneBindings? _bindings;

    /// <summary>Times the timeline has been started.</summary>
    public int Showings { get; private set; }

    public void Wire(CutscenePlayer player, Timeline timeline, CutsceneBindings bindings)
    {
        _player = player;
        _timeline = timeline;
        _bindings = bindings.Receiver("Director", this);
    }

    /// <summary>The timeline's last event: the screening starts over, still in the dark of its fade.</summary>
    public void Replay()
    {
        Showings++;
        _player!.Play(_timeline!, _bindings!);
    }

    protected override void OnStarted() => Replay();

    protected override void OnFrame()
    {
        if (Engine.Input.GetKeyDown(Key.Space))
        {
            _player!.Skip();
        }
        else if (Engine.Input.GetKeyDown(Key.P))
        {
            if (_player!.State == CutsceneState.Paused)
            {
                _player.Resume();
            }
            else
            {
                _player.Pause();
            }
        }
    }
}
