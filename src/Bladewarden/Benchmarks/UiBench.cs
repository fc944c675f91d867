using System.Globalization;
using System.Numerics;
using Bladewarden.Game;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Benchmarks;

/// <summary>The Widgets scene headless with the pointer sweeping over it: UI input, layout and draw list.</summary>
public sealed class UiBench : IBenchScenario
{
    private readonly Engine _engine = new();
    private readonly ScriptedInput _input = new();
    private int _frame;

    public string Name => "ui";

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Setup()
    {
        _engine.Input.AddDevice(_input);
        _input.SetScreenSize(new Vector2(1920f, 1080f));
        GameSetup.Configure(_engine);
        _engine.Scenes.LoadNow("Widgets");
    }

    public void RunFrame()
    {
        // A slow sweep across the screen: hover changes, hit tests on every frame.
        var t = (_frame++ % 240) / 240f;
        _input.MovePointerTo(new Vector2(100f + (t * 1700f), 200f + (t * 700f)));
        _engine.RunFrame(1f / 60f);
    }

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("draw_commands", _engine.System<UiSystem>().DrawList.Count.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
    }
}
