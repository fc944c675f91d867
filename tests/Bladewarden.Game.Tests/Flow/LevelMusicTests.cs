/*
 * Follows the music through a visit to a level: at a win or a loss, under the pause panel's
 * slider, and back in the menu. The private Run class hides two ways in, a level loaded directly
 * or one reached by pressing through the menu, behind the same members. The level tests take the
 * single playing source from Heard, act on the run, step frames, and then read that source's
 * volume or whether it still plays.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>
/// The music heard in a level is the menu's when the level was entered from the menu (it
/// plays on), else the level's own loop: that one fades at a win and stops at a loss.
/// </summary>
public sealed class LevelMusicTests
{
    /// <summary>
    /// Differs from the 1 stored for Sound, so mixing up the two settings would show in the final
    /// volume check.
    /// </summary>
    private const float StoredMusic = 0.7f;

    /// <summary>
    /// The constructor sets just one of the two harness fields. The other members go through
    /// Engine, which picks whichever exists, so tests need not know how the level was entered.
    /// </summary>
    private sealed class Run
    {
        private readonly MenuHarness? _menu;
        private readonly LevelHarness? _level;

        public Run(bool fromMenu)
        {
            if (!fromMenu)
            {
                _level = new LevelHarness(1, closeIntro: true);
                _level.Seconds(3.5f);
                return;
            }
            _menu = MenuHarness.NewRun();
            // Set before the menu opens, so that the volumes stored next are kept and not replaced
            // by defaults.
            _menu.Prefs.SetInt(GameNames.Prefs.DefaultsWritten, 1);
            _menu.Prefs.SetFloat(GameNames.Prefs.Sound, 1f);
            _menu.Prefs.SetFloat(GameNames.Prefs.Music, StoredMusic);
            _menu.Open();
            foreach (var button in (ReadOnlySpan<string>)[MenuPanels.PlayName, MenuPanels.LevelModeName, MenuPanels.SelectName, MenuPanels.LevelButtonName(1)])
            {
                _menu.Press(button);
            }
            // Allows 1200 frames, 20 seconds at 60 a second, for the level to start. The 210
            // frames after the mission button then match the 3.5 seconds of the direct way in.
            Assert.True(MenuRuns.Until(_menu, () => MenuRuns.LevelStarted(_menu), 1200), "the level starts from the menu");
            _menu.Engine.Level().Panels!.PressMissionButton(1);
            _menu.Frames(210);
        }

        public Engine Engine => _menu?.Engine ?? _level!.Engine;

        public LevelController Controller => Engine.Level().Controller!;

        public LevelEnd End => Engine.Level().End!;

        public LevelMusic Music => Controller.Music;

        /// <summary>The menu's music, while the menu of this run made it.</summary>
        public AudioSource? MenuMusic => SoundManager.Of(Engine)?.BackgroundMusic;

        /// <summary>
        /// OfType drops a source that is null, and Distinct counts a source once if both properties
        /// return the same one.
        /// </summary>
        public IEnumerable<AudioSource> Playing => new[] { MenuMusic, Music.Loop }.OfType<AudioSource>().Where(m => m.IsPlaying).Distinct();

        public void Seconds(float seconds)
        {
            // Rounds up, so a positive time runs at least one frame; 0.5 seconds gives 30.
            for (var i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
            {
                Engine.RunFrame(GameHarness.Frame);
            }
        }
    }

    /// <summary>
    /// Assert.Single fails on silence and also on two sources at once, so this proves that the
    /// menu's music and the level's loop do not overlap.
    /// </summary>
    private static AudioSource Heard(Run run, bool fromMenu)
    {
        var heard = Assert.Single(run.Playing);
        Assert.Same(fromMenu ? run.MenuMusic : run.Music.Loop, heard);
        return heard;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_music_that_plays_fades_at_a_win_and_stops_at_a_loss(bool fromMenu, bool won)
    {
        var run = new Run(fromMenu);
        var heard = Heard(run, fromMenu);
        var before = heard.Volume;
        if (won)
        {
            run.End.Complete();
        }
        else
        {
            run.End.Fail();
        }
        run.Seconds(0.5f);
        if (won)
        {
            // Half a second after the win the fade must be under way but not finished: at least
            // 0.05 below the starting volume and still above 0.2. Three seconds later it has
            // settled between 0.2 and 0.3 and the source still plays.
            Assert.InRange(heard.Volume, 0.21f, before - 0.05f);
            run.Seconds(3f);
            Assert.InRange(heard.Volume, 0.2f, 0.3f);
            Assert.Same(heard, Assert.Single(run.Playing));
        }
        else
        {
            Assert.Empty(run.Playing);
        }
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_panel_music_slider_sets_the_music_that_plays(bool fromMenu)
    {
        var run = new Run(fromMenu);
        var heard = Heard(run, fromMenu);
        // The slider is reached through the settings opened from the pause panel, so the presses
        // must come in this order.
        run.Engine.System<UiSystem>().Press("PauseButton");
        run.Engine.System<UiSystem>().Press("SettingsButton");
        run.Seconds(0.1f);
        Assert.True(run.Engine.System<UiSystem>().TrySetSlider("musicSlider", 0.3f));
        Assert.Equal(0.3f, heard.Volume, 0.001f);
        Assert.Equal(0.3f, run.Engine.Prefs.GetFloat(GameNames.Prefs.Music), 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_in_the_menu_after_the_level_its_music_plays_again_at_the_stored_volume(bool won)
    {
        var run = new Run(fromMenu: true);
        // Kept from before the level ends, so that Assert.Same can show the menu going back to
        // this source and not making a second one.
        var music = run.MenuMusic!;
        if (won)
        {
            run.End.Complete();
            run.Seconds(2f);
            run.End.PressCompleteButton(1);
        }
        else
        {
            run.End.Fail();
            run.Seconds(2f);
            run.End.PressFailedButton(1);
        }
        // Steps one frame at a time until the menu exists. The bound makes a menu that does not
        // load end in the assertions below and not in an endless loop.
        for (var i = 0; i < 1200 && run.Engine.System<MenuContext>().Menu is null; i++)
        {
            run.Seconds(GameHarness.Frame);
        }
        run.Seconds(0.1f);
        Assert.Equal(GameNames.Scenes.MainMenu, run.Engine.Scenes.ActiveName);
        Assert.Same(music, run.MenuMusic);
        Assert.True(music.IsPlaying);
        // A win has faded the source to between 0.2 and 0.3, so reading 0.7 here proves that the
        // volume was restored.
        Assert.Equal(StoredMusic, music.Volume, 0.001f);
    }
}
