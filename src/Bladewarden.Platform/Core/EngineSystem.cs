namespace Bladewarden.Platform.Core;

/// <summary>
/// A subsystem that takes part in the frame loop (physics, animation, navigation, UI, ...).
/// Each is created once per engine on first use and called at its phases, in order of
/// <see cref="Order"/> and then of creation.
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>Once, right after the system joined the engine.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>After input was read, before scene loads and start steps.</summary>
    protected internal virtual void EarlyFrame() { }

    /// <summary>After the behaviours' fixed-step work of each fixed step.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>After the behaviours' per-frame work.</summary>
    protected internal virtual void FrameStep(float dt) { }

    /// <summary>The animation phase, after delayed calls and routines.</summary>
    protected internal virtual void Animate(float dt) { }

    /// <summary>After the behaviours' late per-frame work.</summary>
    protected internal virtual void LateFrame(float dt) { }

    /// <summary>Before the objects of the outgoing scene are removed.</summary>
    protected internal virtual void SceneUnloading() { }
}
