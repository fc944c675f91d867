using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Gallery;

/// <summary>Walks a character's machine through a list of states, one slot of time each, round and round.</summary>
public sealed class GalleryCycler : Behaviour
{
    /// <summary>Long enough for the longest clip to play out and be seen resting.</summary>
    public const float SlotSeconds = 3f;

    public const float FadeSeconds = 0.12f;

    private AnimationStateMachine? _machine;
    private float _elapsed;

    public IReadOnlyList<string> States { get; set; } = [];

    /// <summary>Index in <see cref="States"/> the character starts at.</summary>
    public int Index { get; set; }

    protected override void OnStarted()
    {
        _machine = GetBehaviour<AnimationStateMachine>();
        if (States.Count > 0)
        {
            Index %= States.Count;
            _machine?.Play(States[Index], 0);
        }
    }

    protected override void OnFrame()
    {
        if (_machine is null || States.Count == 0)
        {
            return;
        }
        _elapsed += Time.Delta;
        if (_elapsed < SlotSeconds)
        {
            return;
        }
        _elapsed -= SlotSeconds;
        Index = (Index + 1) % States.Count;
        _machine.CrossFade(States[Index], FadeSeconds, 0);
    }
}
