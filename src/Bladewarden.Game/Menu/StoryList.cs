using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Menu;

/// <summary>The story list: the chapters opened by a win or an unlock video, the choice of a chapter and the way back.</summary>
public sealed class StoryList : Behaviour
{
    private MenuScreens? _screens;
    private LevelLauncher? _launcher;

    public StoryListUi? Ui { get; private set; }

    public void Wire(MenuScreens screens, StoryListUi ui, LevelLauncher launcher)
    {
        _screens = screens;
        Ui = ui;
        _launcher = launcher;
    }

    /// <summary>Starts story level <paramref name="level"/> (counted from 1).</summary>
    [CalledAs("StorylevelSelection")]
    public void PlayStoryLevel(int level)
    {
        SoundManager.Click(Engine);
        if (_screens is not null)
        {
            _launcher?.Launch(level, story: true, _screens.Panels.StoryLevels);
        }
    }

    [CalledAs("StoryLevel_Back")]
    public void BackToModeChoice()
    {
        SoundManager.Click(Engine);
        _screens?.Switch(_screens.Panels.StoryLevels, _screens.Panels.ModeSelection);
    }

    /// <summary>Opens every lockable chapter whose key is set: the win of the chapter before, or an unlock video.</summary>
    public void UnlockStoryLevels()
    {
        if (Ui is not { } ui)
        {
            return;
        }
        var prefs = Engine.Prefs;
        for (var i = 0; i < ui.Buttons.Count; i++)
        {
            if (prefs.GetInt(GameNames.Prefs.StoryUnlockPrefix + (i + 1).ToString(CultureInfo.InvariantCulture)) != 1)
            {
                continue;
            }
            var button = ui.Buttons[i];
            button.Interactable = true;
            button.GetBehaviour<StoryButtonReveal>()?.Reveal();
        }
    }
}
