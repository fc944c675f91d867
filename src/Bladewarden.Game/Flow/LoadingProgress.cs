using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The loading panel: shows a percentage that follows its curve, and lets the pending load
/// activate when the curve has run its course (where an animated bar would call "LoadScene").
/// </summary>
public sealed class LoadingProgress : Behaviour
{
    /// <summary>The content's name of <see cref="AllowActivation"/>.</summary>
    public const string AllowActivationName = "LoadScene";

    public const string Suffix = " %";

    private LoadingProgressParts _parts = new();
    private float _time;
    private bool _released;

    /// <summary>Hands the panel its texts, its curve and whether it releases the load itself.</summary>
    public void Wire(LoadingProgressParts parts) => _parts = parts;

    /// <summary>Lets the scene load pending in the active scene (the level's or the menu's) activate.</summary>
    [CalledAs(AllowActivationName)]
    public void AllowActivation()
    {
        var active = Engine.Scenes.ActiveName;
        if (active == GameNames.Scenes.Level && Engine.Level().Panels?.PendingLoad is { } pending)
        {
            pending.AllowActivation = true;
        }
        else if (active == GameNames.Scenes.MainMenu && Engine.System<Menu.MenuContext>().Menu?.PendingLevelLoad is { } chosen)
        {
            chosen.AllowActivation = true;
        }
    }

    protected override void OnFrame()
    {
        _time += Time.Delta;
        var curve = _parts.Curve;
        var percent = (int)MathF.Ceiling(curve.Evaluate(_time));
        _parts.Percentage?.SetNumber(percent, Suffix);
        if (_parts.Bar is { } bar)
        {
            bar.FillAmount = Math.Clamp(percent / 100f, 0f, 1f);
        }
        if (_parts.ReleasesAtEnd && !_released && _time >= curve[curve.KeyCount - 1].Time)
        {
            _released = true;
            AllowActivation();
        }
    }
}
