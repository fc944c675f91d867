using System.Globalization;
using System.Numerics;
using Bladewarden.Game;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Benchmarks;

/// <summary>The Widgets scene headless with the pointer sweeping over it: UI input, layout and draw list.</summary>
public sealed class UiBench : HeadlessBench
{
    private readonly ScriptedInput _input = new();
    private int _frame;

    public override string Name => "ui";

    public override void Setup()
    {
        Engine.Input.AddDevice(_input);
        _input.SetScreenSize(new Vector2(1920f, 1080f));
        GameSetup.Configure(Engine);
        Engine.Scenes.LoadNow("Widgets");
    }

    public override void RunFrame()
    {
        // A slow sweep across the screen: hover changes, hit tests on every frame.
        var t = (_frame++ % 240) / 240f;
        _input.MovePointerTo(new Vector2(100f + (t * 1700f), 200f + (t * 700f)));
        Engine.RunFrame(1f / 60f);
    }

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("draw_commands", Engine.System<UiSystem>().DrawList.Count.ToString(CultureInfo.InvariantCulture));
    }
}
