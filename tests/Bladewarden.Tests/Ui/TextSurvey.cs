using System.Globalization;
using System.Numerics;
using Bladewarden.Cli;
using Bladewarden.Game;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Timing;
using Bladewarden.Platform.Ui;
using Bladewarden.Ui;

namespace Bladewarden.Tests.Ui;

/// <summary>
/// A headless game whose interface is measured with the real font files at one window size: it
/// loads scenes, steps frames, shows every panel at once, and lists every shown text that does
/// not fit its rectangle, named by its place in the scene.
/// </summary>
internal sealed class TextSurvey
{
    private readonly List<string> _problems = [];

    public TextSurvey(int width, int height, ITextMetrics metrics)
    {
        Engine = new Engine(new EngineServices
        {
            Log = new MemoryLog(),
            Random = new SeededRandom(5),
            PreferenceStorage = new MemoryPreferenceStorage(),
            UnknownOperations = UnknownOperationPolicy.LogError,
        });
        GameSetup.Configure(Engine);
        Engine.Input.AddDevice(Input);
        Input.SetScreenSize(new Vector2(width, height));
        Engine.System<UiSystem>().Metrics = metrics;
        Size = width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);
    }

    public Engine Engine { get; }

    public ScriptedInput Input { get; } = new();

    public string Size { get; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Texts measured so far.</summary>
    public int Checked { get; private set; }

    public UiSystem Ui => Engine.System<UiSystem>();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(StepClock.StepSeconds);
        }
    }

    public void Load(string scene, int? level = null)
    {
        LevelChoice.Apply(Engine, new LaunchOptions { Level = level });
        Engine.Scenes.LoadNow(scene);
        Frames(3);
    }

    /// <summary>Switches on every object of every canvas, so every text the scene holds is laid out.</summary>
    public void ShowEverything()
    {
        foreach (var canvas in Ui.Canvases.ToList())
        {
            ShowAll(canvas.Object);
        }
        Frames(2);
    }

    /// <summary>Notes every shown text of the last frame that does not fit, with <paramref name="state"/> to say where.</summary>
    public void Check(string state)
    {
        foreach (var canvas in Ui.Canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                Check(canvas.Object, state);
            }
        }
    }

    private void Check(SceneObject node, string state)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        if (node.GetBehaviour<UiText>() is { IsActiveAndEnabled: true } text && text.Text.Length > 0)
        {
            var fit = text.Fit();
            Checked++;
            if (!fit.Fits)
            {
                _problems.Add(FormattableString.Invariant($"{Size} {state}: {PathOf(node)} \"{text.Text}\" needs {fit.Width:0}x{fit.Height:0} px in {fit.BoxWidth:0}x{fit.BoxHeight:0}"));
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Check(node.GetChild(i), state);
        }
    }

    private static void ShowAll(SceneObject node)
    {
        node.SetActive(true);
        for (var i = 0; i < node.ChildCount; i++)
        {
            ShowAll(node.GetChild(i));
        }
    }

    private static string PathOf(SceneObject node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;
}
