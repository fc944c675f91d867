using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Plays timelines on the things they are bound to, in scaled time: a time scale of 0 holds it,
/// as does <see cref="Pause"/>. <see cref="Skip"/> jumps to the end state, which is the state a
/// watched timeline ends in: every track as it stands at the end, and each event fired once, in
/// order (those not yet fired, when skipping). At the end everything taken is handed back (the
/// camera to its own behaviours, the actors' root motion) and the captions, cover and music go.
/// </summary>
public sealed class CutscenePlayer : Behaviour
{
    /// <summary>The cutscene screen's place among canvases: above the game's panels unless the game says otherwise.</summary>
    public const int DefaultScreenOrder = 100;

    private TrackRunner[] _runners = [];
    private EventSchedule _events = new([]);
    private CutsceneScreen? _screen;
    private AudioSource? _sounds;
    private AudioSource? _music;
    private bool _captionsShown = true;
    private int _run;

    /// <summary>The timeline played last (kept after its end, for a look at what was played).</summary>
    public Timeline? Timeline { get; private set; }

    public CutsceneState State { get; private set; }

    /// <summary>Holding a timeline: playing or paused.</summary>
    public bool IsRunning => State is CutsceneState.Playing or CutsceneState.Paused;

    /// <summary>Seconds into the timeline.</summary>
    public float Playhead { get; private set; }

    /// <summary>Events fired of the timeline running now.</summary>
    public int EventsFired => _events.Taken;

    /// <summary>Where the cutscene screen (captions and fades) sits among canvases; taken when a timeline starts.</summary>
    public int ScreenOrder { get; set; } = DefaultScreenOrder;

    /// <summary>Off: lines are not shown (a setting of the player's); the rest plays the same.</summary>
    public bool CaptionsShown
    {
        get => _captionsShown;
        set
        {
            _captionsShown = value;
            if (_screen is not null)
            {
                _screen.CaptionsShown = value;
            }
        }
    }

    /// <summary>The caption line on screen now (also while captions are switched off), or null.</summary>
    public string? CaptionLine => _screen?.Line;

    /// <summary>Who speaks the caption line on screen now, or null.</summary>
    public string? CaptionSpeaker => _screen?.Speaker;

    /// <summary>How much of the screen a fade covers now, 0..1.</summary>
    public float Cover => _screen?.CoverAlpha ?? 0f;

    /// <summary>Whether the timeline's music is playing.</summary>
    public bool MusicPlaying => _music is { IsPlaying: true };

    /// <summary>
    /// After a timeline reached its end (watched or skipped): the end state is in place, its
    /// events have fired and everything taken has been handed back. Not raised by <see cref="Stop"/>.
    /// </summary>
    public event Action<CutscenePlayer>? Ended;

    internal CutsceneScreen Screen => _screen ??= CutsceneScreen.Build(Object);

    internal AudioSource SoundSource => _sounds ??= Object.AddBehaviour<AudioSource>();

    internal AudioSource MusicSource => _music ??= Object.AddBehaviour<AudioSource>();

    /// <summary>
    /// Binds a timeline's names and starts it from 0. A name the bindings lack is a
    /// <see cref="TimelineBindingException"/>, thrown before anything is taken over (a timeline
    /// running already runs on). Once the new one is bound, one running already is let go of: it
    /// finishes if it has reached its end (an end event starting the next one), else it stops.
    /// </summary>
    public void Play(Timeline timeline, CutsceneBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(bindings);
        if (!IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"{timeline.File}: the cutscene player on '{Object.Name}' is switched off and cannot play");
        }
        var binder = new CutsceneBinder(timeline, bindings, this);
        foreach (var track in timeline.Tracks)
        {
            track.Bind(binder);
        }
        LetGo();
        if (IsRunning)
        {
            // An end event of the one let go of started another; this one takes its place.
            Close(CutsceneState.Stopped);
        }
        _runners = binder.Runners();
        _events = binder.Events();
        Timeline = timeline;
        Playhead = 0f;
        State = CutsceneState.Playing;
        _run++;
        Screen.CaptionsShown = _captionsShown;
        Screen.Show(ScreenOrder);
        for (var i = 0; i < _runners.Length; i++)
        {
            _runners[i].Take();
        }
        MoveTo(0f, jumped: false);
    }

    /// <summary>Holds the playhead until <see cref="Resume"/>; what is on screen stays.</summary>
    public void Pause()
    {
        if (State == CutsceneState.Playing)
        {
            State = CutsceneState.Paused;
        }
    }

    public void Resume()
    {
        if (State == CutsceneState.Paused)
        {
            State = CutsceneState.Playing;
        }
    }

    /// <summary>
    /// Moves the playhead: every track stands as it would at that time. Events passed fire (once
    /// ever: a seek back does not fire them again); sounds passed are not heard. Seeking a playing
    /// timeline to its end ends it.
    /// </summary>
    public void Seek(float seconds)
    {
        if (IsRunning)
        {
            MoveTo(Math.Clamp(seconds, 0f, Timeline!.Duration), jumped: true);
        }
    }

    /// <summary>Jumps to the end state and ends the timeline, paused or not.</summary>
    public void Skip()
    {
        if (IsRunning)
        {
            State = CutsceneState.Playing;
            MoveTo(Timeline!.Duration, jumped: true);
        }
    }

    /// <summary>Lets go of the timeline where it stands: everything is handed back, no more events fire.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            Close(CutsceneState.Stopped);
        }
    }

    protected internal override void OnLateFrame()
    {
        var dt = Time.Delta;
        if (State == CutsceneState.Playing && dt > 0f)
        {
            MoveTo(Math.Min(Playhead + dt, Timeline!.Duration), jumped: false);
        }
    }

    // Switched off while running, the timeline is let go of, so the camera is never kept.
    protected internal override void OnDisabled() => LetGo();

    // A timeline that has reached its end (an end event switched its player off or started the
    // next timeline) still finishes, with its other end events; one caught half-way stops.
    private void LetGo()
    {
        if (!IsRunning)
        {
            return;
        }
        if (Playhead >= Timeline!.Duration)
        {
            Finish();
        }
        else
        {
            Close(CutsceneState.Stopped);
        }
    }

    // Tracks first, then the events that have come, so an event sees the scene as it stands at its time.
    private void MoveTo(float time, bool jumped)
    {
        var run = _run;
        Playhead = time;
        for (var i = 0; i < _runners.Length; i++)
        {
            _runners[i].Apply(time, jumped);
        }
        while (_run == run && _events.TakeDue(time, out var due))
        {
            Fire(due);
        }
        if (_run == run && State == CutsceneState.Playing && time >= Timeline!.Duration)
        {
            Finish();
        }
    }

    private void Finish()
    {
        var run = _run;
        while (_run == run && _events.TakeDue(Playhead, out var due))
        {
            Fire(due);
        }
        if (_run == run)
        {
            Close(CutsceneState.Finished);
            Ended?.Invoke(this);
        }
    }

    private void Fire(in BoundEvent e)
    {
        if (!e.Receiver.Removed && !e.Receiver.Object.IsDestroyed)
        {
            Engine.Messages.Invoke(e.Receiver, e.Invoker, e.Name, e.Argument);
        }
    }

    private void Close(CutsceneState state)
    {
        _run++;
        State = state;
        for (var i = 0; i < _runners.Length; i++)
        {
            _runners[i].Release();
        }
        _runners = [];
        _screen?.Hide();
    }
}
