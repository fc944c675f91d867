using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Story;

/// <summary>The skip button's handler: the cutscene on screen jumps to its end, which starts the level (or ends it, after a last cutscene).</summary>
public sealed class SkipFade : Behaviour
{
    /// <summary>The content's name of <see cref="SkipCutscene"/>.</summary>
    public const string SkipName = "SkipCutScene";

    private CutsceneManager? _manager;

    public void Wire(CutsceneManager manager) => _manager = manager;

    [CalledAs(SkipName)]
    public void SkipCutscene() => _manager?.Skip();
}
