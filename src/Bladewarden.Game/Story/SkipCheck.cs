using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Story;

/// <summary>
/// On a level's opening cutscene: the first showing of the opening of level number L writes
/// "cutSceneSkip" + L and offers no skip; from the second showing on the key is there and the
/// skip button shows. The key counts level numbers only and is never removed.
/// </summary>
public sealed class SkipCheck : Behaviour
{
    private SceneObject? _skipButton;

    /// <summary>The skip is offered at this showing.</summary>
    public bool Offered { get; private set; }

    public void Wire(SceneObject? skipButton) => _skipButton = skipButton;

    /// <summary>The key of the opening of the stored level.</summary>
    public static string KeyFor(int level) => GameNames.Prefs.CutsceneSkipPrefix + level.ToString(CultureInfo.InvariantCulture);

    protected override void OnStarted()
    {
        var key = KeyFor(Engine.Prefs.GetInt(GameNames.Prefs.Level));
        if (Engine.Prefs.HasKey(key))
        {
            Offered = true;
            _skipButton?.SetActive(true);
        }
        else
        {
            Engine.Prefs.SetInt(key, 1);
        }
    }
}
