using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tweening;

/// <summary>
/// One animation of an object's position, scale or opacity from a start to an end value,
/// with easing, duration and delay. Found and restarted by <see cref="Id"/> ("show",
/// "hide"); a restart puts the object at the start value at once, even during the delay.
/// </summary>
public sealed class Tween : Behaviour
{
    private UiRect? _rect;

    public string Id { get; set; } = "";

    public TweenKind Kind { get; set; }

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Duration { get; set; } = 0.3f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutCubic;

    public TweenLoop Loop { get; set; }

    /// <summary>Runs on scaled time (stops while the game is paused); UI tweens run on real time by default.</summary>
    public bool ScaledTime { get; set; }

    /// <summary>Starts whenever the object is shown.</summary>
    public bool PlayOnShow { get; set; }

    /// <summary>An operation sent by name to the object's behaviours when a single play ends ("ClosePanel").</summary>
    public string? OnCompleteSend { get; set; }

    /// <summary>Called when a single play ends.</summary>
    public event Action<Tween>? Completed;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the last restart, the delay included.</summary>
    public float Elapsed { get; private set; }

    public static Tween Move(SceneObject target, string id, Vector2 from, Vector2 to, float duration, Ease ease = Ease.OutCubic, float delay = 0f) =>
        Add(target, id, TweenKind.Move, new Vector3(from, 0f), new Vector3(to, 0f), duration, ease, delay);

    public static Tween Scale(SceneObject target, string id, float from, float to, float duration, Ease ease = Ease.OutBack, float delay = 0f) =>
        Add(target, id, TweenKind.Scale, new Vector3(from), new Vector3(to), duration, ease, delay);

    public static Tween Fade(SceneObject target, string id, float from, float to, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Add(target, id, TweenKind.Fade, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), duration, ease, delay);

    /// <summary>Restarts every tween of the object with that id; returns how many there were.</summary>
    public static int Restart(SceneObject target, string id)
    {
        var count = 0;
        var list = target.Behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Tween t && string.Equals(t.Id, id, StringComparison.Ordinal))
            {
                t.Restart();
                count++;
            }
        }
        return count;
    }

    /// <summary>Plays from the beginning: the start value now, the delay, then the motion.</summary>
    public void Restart()
    {
        Elapsed = 0f;
        Apply(0f);
        IsPlaying = true;
        Engine.System<TweenSystem>().Add(this);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Jumps to the end value and stops.</summary>
    public void Finish()
    {
        Apply(1f);
        IsPlaying = false;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnShow)
        {
            Restart();
        }
    }

    protected internal override void OnDisabled() => IsPlaying = false;

    /// <summary>Advances by a frame; false once it has ended.</summary>
    internal bool Advance(float scaledDelta, float realDelta)
    {
        if (!IsPlaying || !IsActiveAndEnabled)
        {
            IsPlaying = false;
            return false;
        }
        Elapsed += ScaledTime ? scaledDelta : realDelta;
        var t = Duration <= 0f ? 1f : (Elapsed - Delay) / Duration;
        if (t < 0f)
        {
            return true;
        }
        if (Loop == TweenLoop.Once && t >= 1f)
        {
            Finish();
            Completed?.Invoke(this);
            if (!string.IsNullOrEmpty(OnCompleteSend))
            {
                Object.Send(OnCompleteSend);
            }
            return false;
        }
        var cycle = t % 2f;
        Apply(Loop == TweenLoop.PingPong && cycle > 1f ? 2f - cycle : t % 1f);
        return true;
    }

    private void Apply(float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        var value = From + ((To - From) * eased);
        _rect ??= Object.GetBehaviour<UiRect>();
        switch (Kind)
        {
            case TweenKind.Move when _rect is not null:
                _rect.Offset = new Vector2(value.X, value.Y);
                break;
            case TweenKind.Move:
                Object.LocalPosition = value;
                break;
            case TweenKind.Scale:
                Object.LocalScale = value;
                break;
            case TweenKind.Fade when _rect is not null:
                _rect.Alpha = value.X;
                break;
        }
    }

    private static Tween Add(SceneObject target, string id, TweenKind kind, Vector3 from, Vector3 to, float duration, Ease ease, float delay) =>
        target.AddBehaviour<Tween>(t =>
        {
            t.Id = id;
            t.Kind = kind;
            t.From = from;
            t.To = to;
            t.Duration = duration;
            t.Ease = ease;
            t.Delay = delay;
        });
}
