namespace Bladewarden.Platform.Input;

/// <summary>Reads the real (or scripted) devices into a snapshot once per frame.</summary>
public interface IInputDevice
{
    void Poll(InputSnapshot into);
}
