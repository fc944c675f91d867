using Bladewarden.Game.Settings;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.FightHud;

/// <summary>
/// The captions at the bottom of the fight, when the player turned them on: the last few sounds
/// heard, in words, newest at the bottom, each for a couple of seconds. A sound heard again at
/// once only keeps its line up. The words are the table's own, so showing them allocates nothing.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    public const float ShowSeconds = 2.2f;

    private readonly List<UiText> _lines = [];
    private readonly List<double> _until = [];
    private Action<AudioClip>? _heard;
    private UiImage? _well;
    private float _lineHeight;
    private int _shownLines = -1;

    /// <summary>The captions shown now, oldest first.</summary>
    public IEnumerable<string> Shown => _lines.Where(l => l.Text.Length > 0).Select(l => l.Text);

    /// <summary>Hands the strip its well and its lines, oldest first, each <paramref name="lineHeight"/> high.</summary>
    public void Wire(UiImage well, IReadOnlyList<UiText> lines, float lineHeight)
    {
        _well = well;
        _lineHeight = lineHeight;
        _lines.Clear();
        _lines.AddRange(lines);
        _until.Clear();
        _until.AddRange(lines.Select(_ => 0d));
    }

    protected override void OnEnabled()
    {
        _heard ??= Heard;
        Engine.System<AudioSystem>().ClipStarted += _heard;
    }

    protected override void OnDisabled()
    {
        if (_heard is not null)
        {
            Engine.System<AudioSystem>().ClipStarted -= _heard;
        }
    }

    protected override void OnFrame()
    {
        var now = Engine.Time.RealElapsed;
        var shown = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Text.Length > 0 && now >= _until[i])
            {
                _lines[i].Text = "";
            }
            shown += _lines[i].Text.Length > 0 ? 1 : 0;
        }
        if (_well is not null && shown != _shownLines)
        {
            _shownLines = shown;
            _well.Enabled = shown > 0;
            _well.Rect.Size = new System.Numerics.Vector2(_well.Rect.Size.X, (shown * _lineHeight) + 16f);
        }
    }

    private void Heard(AudioClip clip)
    {
        if (_lines.Count == 0 || !Engine.System<GameSettings>().Captions || SoundCaptions.Of(clip.Name) is not { } caption)
        {
            return;
        }
        var until = Engine.Time.RealElapsed + ShowSeconds;
        var last = _lines.Count - 1;
        if (ReferenceEquals(_lines[last].Text, caption))
        {
            _until[last] = until;
            return;
        }
        for (var i = 0; i < last; i++)
        {
            _lines[i].Text = _lines[i + 1].Text;
            _until[i] = _until[i + 1];
        }
        _lines[last].Text = caption;
        _until[last] = until;
    }
}
