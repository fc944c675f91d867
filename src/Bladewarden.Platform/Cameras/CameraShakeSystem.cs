using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Cameras;

/// <summary>Takes last frame's shake off every camera before anything reads it, and adds this frame's after all late work.</summary>
public sealed class CameraShakeSystem : EngineSystem
{
    private readonly List<CameraShake> _shakers = [];

    /// <summary>Last of the late phase, after other systems have placed their cameras.</summary>
    public override int Order => 1000;

    private float _amount = 1f;

    /// <summary>How much of every shake shows, 0..1: the player's setting (0 keeps the camera still).</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    internal void Add(CameraShake shaker)
    {
        if (!_shakers.Contains(shaker))
        {
            _shakers.Add(shaker);
        }
    }

    internal void Remove(CameraShake shaker) => _shakers.Remove(shaker);

    protected internal override void EarlyFrame()
    {
        for (var i = 0; i < _shakers.Count; i++)
        {
            _shakers[i].Restore();
        }
    }

    protected internal override void LateFrame(float dt)
    {
        for (var i = 0; i < _shakers.Count; i++)
        {
            _shakers[i].Apply(dt);
        }
    }
}
