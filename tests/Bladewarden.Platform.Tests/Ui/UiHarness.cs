using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

/// <summary>A headless engine with a canvas, a scripted pointer and keyboard, at a chosen window size.</summary>
public sealed class UiHarness
{
    public UiHarness(float width = 1920f, float height = 1080f)
    {
        Engine.Input.AddDevice(Script);
        Script.SetScreenSize(new Vector2(width, height));
        Canvas = UiFactory.Canvas(Engine, "Canvas");
    }

    public Engine Engine { get; } = new();

    public ScriptedInput Script { get; } = new();

    public SceneObject Canvas { get; }

    public UiSystem Ui => Engine.System<UiSystem>();

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(1f / 60f);
        }
    }

    public void Resize(float width, float height)
    {
        Script.SetScreenSize(new Vector2(width, height));
        Frames();
    }

    /// <summary>Presses and releases the left button at a window pixel, one frame each.</summary>
    public void Click(Vector2 pixel)
    {
        Script.MovePointerTo(pixel);
        Script.Hold(MouseButton.Left);
        Frames();
        Script.Release(MouseButton.Left);
        Frames();
    }

    public void Click(UiWidget widget) => Click(widget.Rect.ScreenBox.Center);

    /// <summary>Presses at one pixel, moves in steps to another, and optionally lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        Script.MovePointerTo(from);
        Script.Hold(MouseButton.Left);
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Script.MovePointerTo(Vector2.Lerp(from, to, i / (float)steps));
            Frames();
        }
        if (release)
        {
            Script.Release(MouseButton.Left);
            Frames();
        }
    }

    /// <summary>A key down for one frame and up the next, as a quick press is.</summary>
    public void Tap(Key key)
    {
        Script.Tap(key);
        Frames(2);
    }
}
