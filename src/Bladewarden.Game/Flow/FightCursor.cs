using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// Asks for the captured cursor (relative mouse look) on every frame the fight is on. Any
/// panel in sight frees it again, and so does the window losing the focus.
/// </summary>
public sealed class FightCursor : Behaviour
{
    /// <summary>Whether the fight is on this frame; unset, it is on whenever the behaviour runs.</summary>
    public Func<bool>? FightOn { get; set; }

    protected override void OnFrame()
    {
        if (FightOn?.Invoke() ?? true)
        {
            Engine.Input.RequestCursorCapture();
        }
    }
}
