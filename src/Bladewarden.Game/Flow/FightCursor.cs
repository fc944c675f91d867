using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// Asks for the captured cursor (relative mouse look) on every frame the fight is on and its
/// on-screen controls are away (they want the pointer). Any panel in sight frees it again, and
/// so does the window losing the focus.
/// </summary>
public sealed class FightCursor : Behaviour
{
    private Func<bool>? _fightOn;

    /// <summary>Hands the cursor the test of whether the fight is on this frame; without one, it is on whenever the behaviour runs.</summary>
    public void Wire(Func<bool> fightOn) => _fightOn = fightOn;

    protected override void OnFrame()
    {
        if ((_fightOn?.Invoke() ?? true) && !Engine.System<GameSettings>().TouchControlsShown(Engine.Input.LastDevice))
        {
            Engine.Input.RequestCursorCapture();
        }
    }
}
