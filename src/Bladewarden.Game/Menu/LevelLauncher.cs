using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Scenes;

namespace Bladewarden.Game.Menu;

/// <summary>
/// Starts a chosen level: stores its number and mode, shows the loading panel, loads the
/// level scene in the background (the loading panel lets it in) and asks for the level-start interstitial.
/// </summary>
public sealed class LevelLauncher(Engine engine, MenuScreens screens)
{
    /// <summary>The held-back load of the level scene, once a level was chosen.</summary>
    public SceneLoad? PendingLoad { get; private set; }

    // The list a level is chosen from decides its mode: the showroom reaches the level strip
    // without a mode choice, so a story choice made earlier must not carry over.
    public void Launch(int level, bool story, SceneObject fromPanel)
    {
        engine.Session().StoryMode = story;
        engine.Prefs.SetInt(GameNames.Prefs.Level, level);
        screens.Switch(fromPanel, screens.Panels.Loading);
        PendingLoad = engine.Scenes.LoadInBackground(GameNames.Scenes.Level);
        ShowLevelStartAd();
    }

    // The mobile network's interstitial is requested on the first level start of a run; every start asks the facade.
    private void ShowLevelStartAd()
    {
        var networks = engine.System<AdNetworks>();
        if (networks.ClaimMenuInterstitialRequest())
        {
            networks.Mobile?.RequestAndLoadInterstitialAd();
        }
        AdManager.Of(engine)?.ShowInterstitialVideoFirst();
    }
}
