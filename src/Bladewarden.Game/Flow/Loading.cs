#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The loading panel: shows a percentage that follows its curve, and lets the pending load
/// activate when the curve has run its course (where an animated bar would call <see cref="LoadScene"/>).
/// </summary>
public sealed class Loading : Behaviour
{
    public const string Suffix = " %";

    public UiText? loadingPercentage;

    /// <summary>A bar filled to the percentage shown, when the panel has one.</summary>
    public UiImage? loadingBar;
    public ValueCurve curve = ValueCurve.Linear(0f, 0f, 1.5f, 100f);
    public float time;

    /// <summary>Set when the panel calls <see cref="LoadScene"/> itself at the curve's end.</summary>
    public bool loadAtEnd = true;

    private bool _released;

    protected override void OnFrame()
    {
        time += Time.Delta;
        var percent = (int)MathF.Ceiling(curve.Evaluate(time));
        loadingPercentage?.SetNumber(percent, Suffix);
        if (loadingBar is not null)
        {
            loadingBar.FillAmount = Math.Clamp(percent / 100f, 0f, 1f);
        }
        if (loadAtEnd && !_released && time >= curve[curve.KeyCount - 1].Time)
        {
            _released = true;
            LoadScene();
        }
    }

    public void LoadScene()
    {
        var active = Engine.Scenes.ActiveName;
        if (active == GameNames.Scenes.Level && Engine.Level().Controller?.operation is { } pending)
        {
            pending.AllowActivation = true;
        }
        else if (active == GameNames.Scenes.MainMenu && Engine.System<Menu.MenuContext>().Menu?.PendingLevelLoad is { } chosen)
        {
            chosen.AllowActivation = true;
        }
    }
}
