using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Widgets;

/// <summary>
/// Brings the widgets scene to life: buttons report their codes in a toast, the arrows
/// step the stat bars and the level strip, and the fills keep moving.
/// </summary>
public sealed class WidgetsDemo : Behaviour
{
    public const int PauseCode = 10;
    public const int PreviousCode = 11;
    public const int NextCode = 12;
    public const int SliderCode = 13;
    public const int StripPreviousCode = 14;
    public const int StripNextCode = 15;

    private const string Percent = " %";
    private const float StripStep = 0.25f;

    private static readonly float[][] StatSets =
    [
        [0.55f, 0.7f, 0.4f, 0.6f],
        [0.8f, 0.5f, 0.75f, 0.35f],
        [0.35f, 0.9f, 0.6f, 0.85f],
    ];

    private static readonly string[] ButtonMessages = ["Play pressed (code 1)", "Shop pressed (code 2)", "Claim pressed (code 3)", "Quit pressed (code 4)"];

    private int _statSet;
    private float? _stripTarget;

    /// <summary>Focused, with its mark, when the scene starts, so the keys and the pad work at once.</summary>
    public UiButton? FirstFocus { get; set; }

    public UiText? Coins { get; set; }

    public UiText? Gems { get; set; }

    public UiImage? Health { get; set; }

    public UiText? HealthText { get; set; }

    public List<UiImage> Stats { get; } = [];

    public UiSlider? SoundSlider { get; set; }

    public UiSlider? MusicSlider { get; set; }

    public UiImage? Sweep { get; set; }

    public UiImage? Tank { get; set; }

    public UiScrollStrip? Strip { get; set; }

    public UiButton? StripPrevious { get; set; }

    public UiButton? StripNext { get; set; }

    public SceneObject? Toast { get; set; }

    public UiText? ToastText { get; set; }

    /// <summary>The last code a button or slider reported.</summary>
    public int LastCode { get; private set; }

    public void Pressed(int code)
    {
        LastCode = code;
        switch (code)
        {
            case >= 1 and <= 4:
                ShowToast(ButtonMessages[code - 1]);
                break;
            case PauseCode:
                ShowToast("Pause pressed (code 10)");
                break;
            case PreviousCode or NextCode:
                _statSet = (_statSet + (code == NextCode ? 1 : StatSets.Length - 1)) % StatSets.Length;
                break;
            case StripPreviousCode or StripNextCode when Strip is not null:
                _stripTarget = Math.Clamp(Strip.Value + (code == StripNextCode ? StripStep : -StripStep), 0f, 1f);
                break;
        }
    }

    public void LevelSelection(int level)
    {
        LastCode = level;
        ShowToast("Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " chosen");
    }

    protected override void OnStarted()
    {
        Strip?.Touched.Add(() => _stripTarget = null);
        Engine.System<UiSystem>().Focus(FirstFocus, showMark: true);
    }

    protected override void OnFrame()
    {
        var t = (float)Time.RealElapsed;
        if (Sweep is not null)
        {
            Sweep.FillAmount = 1f - (t % 4f / 4f);
        }
        if (Tank is not null)
        {
            Tank.FillAmount = 0.55f + (0.35f * MathF.Sin(t * 0.9f));
        }
        if (Health is not null)
        {
            Health.FillAmount = 0.6f + (0.3f * MathF.Sin(t * 0.5f));
            HealthText?.SetNumber((int)MathF.Ceiling(Health.FillAmount * 100f), Percent);
        }
        var stats = StatSets[_statSet];
        var step = Math.Clamp(5f * Time.RealDelta, 0f, 1f);
        for (var i = 0; i < Stats.Count && i < stats.Length; i++)
        {
            Stats[i].FillAmount += (stats[i] - Stats[i].FillAmount) * step;
        }
        MoveStrip();
    }

    private void MoveStrip()
    {
        if (Strip is null)
        {
            return;
        }
        if (_stripTarget is { } target)
        {
            Strip.Value += (target - Strip.Value) * Math.Clamp(8f * Time.RealDelta, 0f, 1f);
            if (MathF.Abs(target - Strip.Value) < 0.001f)
            {
                Strip.Value = target;
                _stripTarget = null;
            }
        }
        if (StripPrevious is not null)
        {
            StripPrevious.Interactable = Strip.Value >= 0.01f;
        }
        if (StripNext is not null)
        {
            StripNext.Interactable = Strip.Value <= 0.99f;
        }
    }

    private void ShowToast(string message)
    {
        if (Toast is null || ToastText is null)
        {
            return;
        }
        ToastText.Text = message;
        Tween.Restart(Toast, "show");
        Tween.Restart(Toast, "hide");
    }
}
