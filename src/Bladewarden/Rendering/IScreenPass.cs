using Bladewarden.Platform.Core;

namespace Bladewarden.Rendering;

/// <summary>
/// Something the window draws on top of the 3D scene each frame, after the behaviours'
/// immediate-mode overlay pass (the UI canvas is one). Called inside the frame's drawing,
/// in the order the passes were added.
/// </summary>
public interface IScreenPass
{
    void Draw(Engine engine, int screenWidth, int screenHeight);
}
