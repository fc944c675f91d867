using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The riding layer of the rider's animation, found by name: told what to play and how fast
/// the horse goes. Its empty state shows nothing, so fading to it lets the body's own
/// animation show through again.
/// </summary>
internal sealed class RidingLayer
{
    private static readonly int PaceHash = AnimationHash.Of(RiderAnimations.HorsePace);

    private AnimationStateMachine? _machine;
    private int _index = -1;

    /// <summary>The layer was found on the rider's animation.</summary>
    public bool IsReady => _index >= 0;

    /// <summary>Finds the layer; false (and nothing played) when the animation has none.</summary>
    public bool Find(AnimationStateMachine? machine)
    {
        _machine = machine;
        _index = machine?.GetLayerIndex(RiderAnimations.LayerName) ?? -1;
        return _index >= 0;
    }

    public void Play(string state, float fade = 0.15f)
    {
        if (_index >= 0)
        {
            _machine!.CrossFade(state, fade, _index);
        }
    }

    public void Hide() => Play(RiderAnimations.Empty, 0.25f);

    public void SetPace(float pace)
    {
        if (_index >= 0)
        {
            _machine!.SetFloat(PaceHash, pace);
        }
    }
}
