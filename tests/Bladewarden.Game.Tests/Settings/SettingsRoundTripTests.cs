/*
 * Follows settings from the screen to the preference file and back into a new run. The first test
 * changes them through the menu, reads the file, then starts again on the same file and checks the
 * systems that use them. The second writes a spoiled file by hand and checks that the run still
 * starts with usable values. Every start goes through a new harness, so only the file on disk
 * carries anything from one run to the next.
 */
using Bladewarden.Game.Content.Settings;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Settings;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Settings;

public sealed class SettingsRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each has its own folder, and Dispose removes
    /// it with the file.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-settings-").FullName;

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the file calls below are
    /// written out in full.
    /// </summary>
    private string File => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private MenuHarness Start() => MenuHarness.NewRun(new FilePreferenceStorage(File, new MemoryLog())).Open();

    /// <summary>
    /// The tab is pressed first so that the choice's page is open, and the frame afterwards lets
    /// the screen take up the new index.
    /// </summary>
    private static void Choose(MenuHarness menu, string tab, string choice, int index)
    {
        menu.Press(tab);
        var control = menu.Ui.Find<UiChoice>(choice);
        Assert.NotNull(control);
        control.Index = index;
        menu.Frames(1);
    }

    /// <summary>
    /// Needs the controls tab to be open already, as the bindings button is pressed without
    /// choosing a tab. The cell must be pressed before the key, because it is what makes the next
    /// key count as the new binding.
    /// </summary>
    private static void Rebind(MenuHarness menu, GameAction action, BindingSlot slot, Key key)
    {
        menu.Press(SettingsPanels.BindingsButtonName);
        menu.Press(BindingPanels.CellName(action, slot));
        menu.Tap(key);
        menu.Press(BindingPanels.DoneName);
    }

    [Fact]
    public void The_settings_made_on_the_screen_are_stored_beside_the_games_keys_and_come_back_applied_at_the_next_start()
    {
        {
            var menu = Start();
            // A key of the game and not of the settings, to show that storing settings leaves it
            // in place.
            menu.Prefs.SetInt(GameNames.Prefs.Cash, 321);
            menu.Press("SettingsButton");
            Assert.True(menu.Ui.TrySetSlider("soundSlider", 0.4f));
            Assert.True(menu.Ui.TrySetSlider("musicSlider", 0.3f));
            Assert.True(menu.Ui.TrySetSlider("effectsSlider", 0.5f));
            Choose(menu, "DisplayTab", "WindowModeChoice", (int)WindowMode.Fullscreen);
            Choose(menu, "DisplayTab", "QualityChoice", 0);
            Choose(menu, "ControlsTab", "InvertYChoice", 1);
            // Relies on the InvertY choice just above having opened the controls tab.
            Rebind(menu, ActionCatalog.Block, BindingSlot.Key, Key.V);
            Choose(menu, "GameTab", "CameraShakeChoice", 0);
            Choose(menu, "GameTab", "DifficultyChoice", (int)Difficulty.Hard);
            menu.Frames(2);
        }

        // Reads the file itself and not the running menu, so a value that was only held in memory
        // would fail here.
        var stored = PreferenceJson.Read(System.IO.File.ReadAllText(File)).Values;
        Assert.Equal(0.4f, stored[GameNames.Prefs.Sound].Float, 3);
        Assert.Equal(0.3f, stored[GameNames.Prefs.Music].Float, 3);
        Assert.Equal(0.5f, stored[SettingKeys.Effects].Float, 3);
        Assert.Equal(0, stored[GameNames.Prefs.Quality].Int);
        Assert.Equal((int)WindowMode.Fullscreen, stored[SettingKeys.WindowMode].Int);
        Assert.Equal("key:V", stored[ControlBindings.KeyOf(ActionCatalog.Block, BindingSlot.Key)].Text);
        Assert.Equal(321, stored[GameNames.Prefs.Cash].Int);
        // The test never sets this key; the game stores it, and it must survive beside the
        // settings.
        Assert.Equal(1, stored["level0"].Int);

        var again = Start();
        var settings = again.Engine.System<GameSettings>();
        Assert.Equal((WindowMode.Fullscreen, 0, Difficulty.Hard, true, false), (settings.WindowMode, settings.Quality, settings.Difficulty, settings.InvertY, settings.CameraShake));
        // From here the checks go past GameSettings to the audio, camera and input systems, since
        // a value could be loaded and yet not applied.
        Assert.Equal(0.4f, again.Engine.System<AudioSystem>().ListenerVolume, 3);
        Assert.Equal(0.5f, again.Engine.System<AudioSystem>().EffectsVolume, 3);
        Assert.Equal(0.3f, SoundManager.Of(again.Engine)!.BackgroundMusic!.Volume, 3);
        Assert.Equal(0f, again.Engine.System<CameraShakeSystem>().Amount);
        Assert.True(again.Engine.Input.TryGetAxis(ControllerInputs.LookY, out var look) && look.MouseYScale > 0f, "the look's up and down turned over");

        again.Keys.Hold(Key.V);
        again.Frames(1);
        Assert.True(again.Engine.Input.GetButton(ControllerInputs.Block), "V blocks now");
        // V has to be let go first, or it would keep Block pressed and hide whether Q still works.
        again.Keys.ReleaseAll();
        again.Keys.Hold(Key.Q);
        again.Frames(1);
        Assert.False(again.Engine.Input.GetButton(ControllerInputs.Block), "Q no longer blocks");

        again.Press("SettingsButton");
        again.Press("DisplayTab");
        // The screen must show the labels of the stored indexes: quality 0 reads as Low.
        Assert.Equal("Fullscreen", again.Ui.Find<UiChoice>("WindowModeChoice")!.Selected);
        Assert.Equal("Low", again.Ui.Find<UiChoice>("QualityChoice")!.Selected);
    }

    /// <summary>
    /// The first file holds numbers outside their ranges, such as window mode 9 and quality -4; the
    /// second names an unknown key and puts a mouse button in a pad slot.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"windowMode\": 9, \"quality\": -4, \"difficulty\": 7, \"frameCap\": 33, \"windowWidth\": 5}, \"float\": {\"effects\": 40}}")]
    [InlineData("{\"string\": {\"bind.Block.key\": \"key:Nope\", \"bind.Jump.pad\": \"mouse:Left\"}}")]
    public void Values_a_hand_edited_file_spoils_read_as_the_nearest_good_setting_and_lose_nothing_else(string file)
    {
        System.IO.File.WriteAllText(File, file);
        var menu = Start();
        var s = menu.Engine.System<GameSettings>();
        // Asks only for a value within the range or list, not for a particular one.
        Assert.InRange((int)s.WindowMode, 0, 2);
        Assert.InRange(s.Quality, 0, 2);
        Assert.InRange((int)s.Difficulty, 0, 2);
        Assert.Contains(s.FrameCap, GameSettings.FrameCaps);
        Assert.Contains(s.WindowSize, GameSettings.WindowSizes);
        Assert.InRange(s.EffectsVolume, 0f, 1f);
        var bindings = menu.Engine.System<ControlBindings>();
        // A binding that can't be used must fall back to the action's default for that slot.
        Assert.Equal(ActionCatalog.Block.DefaultKey, bindings.Get(ActionCatalog.Block, BindingSlot.Key));
        Assert.Equal(ActionCatalog.Jump.DefaultPad, bindings.Get(ActionCatalog.Jump, BindingSlot.Pad));
        Assert.Equal(1, menu.Prefs.GetInt("level0"));
    }
}
