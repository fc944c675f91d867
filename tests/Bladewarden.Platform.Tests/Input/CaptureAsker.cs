using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Input;

/// <summary>A scene's part that asks for the captured cursor every frame (and, if told, needs the pointer too).</summary>
internal sealed class CaptureAsker : Behaviour
{
    public bool Ask { get; set; } = true;

    public bool NeedsPointer { get; set; }

    protected internal override void OnFrame()
    {
        if (Ask)
        {
            Engine.Input.RequestCursorCapture();
        }
        if (NeedsPointer)
        {
            Engine.Input.RequireFreeCursor();
        }
    }
}
