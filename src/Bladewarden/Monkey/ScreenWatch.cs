using System.Text;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Monkey;

/// <summary>
/// What screen the player is on: the scene and the panels shown in it, and for how many
/// steps that has held. A level's fight (the level scene with no panel in sight) is told
/// apart, since there the level's own clock runs.
/// </summary>
public sealed class ScreenWatch
{
    private const ulong FnvOffset = 14695981039346656037UL;
    private const ulong FnvPrime = 1099511628211UL;

    private readonly Engine _engine;
    private readonly UiSystem _ui;
    private readonly List<SceneObject> _panels = new(32);
    private ulong _signature;

    public ScreenWatch(Engine engine)
    {
        _engine = engine;
        _ui = engine.System<UiSystem>();
    }

    /// <summary>Steps the screen has been shown for, this one included.</summary>
    public long HeldSteps { get; private set; }

    /// <summary>In a level with no panel in sight and no cutscene on screen: fighting (a cutscene is watched like a menu).</summary>
    public bool InFight => _engine.Scenes.ActiveName == GameNames.Scenes.Level && !_ui.PanelShown && _engine.Level().Cutscenes?.Showing is null;

    /// <summary>Looks at the screen after a step.</summary>
    public void Update()
    {
        _panels.Clear();
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                GatherPanels(canvases[i].Object);
            }
        }
        var signature = Hash(FnvOffset, _engine.Scenes.ActiveName);
        signature = InFight ? Hash(signature, "fight") : signature;
        for (var i = 0; i < _panels.Count; i++)
        {
            // Dialogs share names ("Panel"); the object holding one tells them apart.
            signature = Hash(Hash(signature, _panels[i].Parent?.Name ?? ""), _panels[i].Name);
        }
        HeldSteps = signature == _signature ? HeldSteps + 1 : 1;
        _signature = signature;
    }

    /// <summary>The scene and the panels shown at the last look, for a message.</summary>
    public string Describe()
    {
        var text = new StringBuilder(_engine.Scenes.ActiveName);
        if (InFight)
        {
            text.Append(", fighting");
        }
        if (_panels.Count == 0)
        {
            return text.Append(" (no panel)").ToString();
        }
        for (var i = 0; i < _panels.Count; i++)
        {
            text.Append(i == 0 ? " (" : ", ");
            if (_panels[i].Parent is { } holder)
            {
                text.Append(holder.Name).Append('/');
            }
            text.Append(_panels[i].Name);
        }
        return text.Append(')').ToString();
    }

    private void GatherPanels(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.GetBehaviour<UiPanel>() is { Enabled: true })
        {
            _panels.Add(node);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            GatherPanels(node.GetChild(i));
        }
    }

    // FNV-1a: the same on every run, unlike the framework's string hashes.
    private static ulong Hash(ulong hash, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            hash = (hash ^ text[i]) * FnvPrime;
        }
        return (hash ^ '|') * FnvPrime;
    }
}
