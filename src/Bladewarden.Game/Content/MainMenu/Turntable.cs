using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>Turns its object slowly about the vertical axis (the showroom stand).</summary>
public sealed class Turntable : Behaviour
{
    private const float DegreesPerSecond = 18f;

    private float _yaw;

    protected override void OnFrame()
    {
        _yaw = (_yaw + (DegreesPerSecond * Time.RealDelta)) % 360f;
        Object.LocalRotation = Orientation.FromEulerDegrees(0f, _yaw, 0f);
    }
}
