/*
 * Builds the settings overlay with its four tab pages, plus the rebinding overlay that the
 * controls page opens. Build creates the screen behaviour first because the tab buttons call it,
 * then lets one method fill each page and return its controls. Those are gathered into a single
 * SettingsControls and wired into the screen at the end. Controls write to the shared
 * GameSettings, except where the hooks supply a menu or level handler, which then takes the change
 * instead. The same screen can so be built by scenes with different handlers.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.Settings.SettingsRows;

namespace Bladewarden.Game.Content.Settings;

/// <summary>
/// The settings screen, the same in the menu and behind the pause panel: four tabs of settings
/// (sound, controls, display, game), each line a label and its control, and the rebinding
/// screen it opens. Every control stores its setting through <see cref="GameSettings"/> (or the
/// scene's own handler, where the game has one) and applies it at once.
/// </summary>
internal static class SettingsPanels
{
    public const string OverlayName = "SettingsPanel";
    public const string CloseName = "SettingsCloseButton";
    public const string BindingsButtonName = "KeyBindingsButton";
    public const float Width = 1560f;
    public const float Height = 960f;
    /// <summary>
    /// Pages start below the tab row, whose top is at 146, and are 560 high, so they end at 810 of
    /// the panel's 960 and leave the foot for the close button.
    /// </summary>
    private const float PageTop = 250f;

    /// <summary>
    /// Build picks the pages by position, so a change of order here must be matched there or
    /// controls land under the wrong tab.
    /// </summary>
    private static readonly string[] TabNames = ["Sound", "Controls", "Display", "Game"];

    public static SettingsScreenParts Build(SceneObject canvas, SettingsHooks hooks)
    {
        var panel = MenuUiKit.Overlay(canvas, OverlayName, "SETTINGS", Width, Height, out var closer);
        var overlay = panel.Parent!;
        var screen = overlay.AddBehaviour<SettingsScreen>();
        // One instance for all the pages; the handlers they add hold on to it and write to it on
        // each change.
        var settings = canvas.Engine.System<GameSettings>();
        var tabs = Tabs(panel, screen, hooks);
        var sound = SoundPage(tabs[0].Page, settings, hooks);
        var controls = ControlsPage(tabs[1].Page, settings, hooks);
        var display = DisplayPage(tabs[2].Page, settings, hooks);
        var game = GamePage(tabs[3].Page, settings, hooks);
        var close = CloseButton(panel, hooks, closer);
        var bindings = BindingPanels.Build(canvas, hooks);
        // Added here and not in ControlsPage because the rebinding overlay does not exist until
        // now. The button already has its click sound from that method.
        controls.Open.Clicked.Add(() => bindings.SetActive(true));
        MenuUiKit.Keys(panel, tabs[0].Tab, close);
        // Wired last because it needs the controls of every page. A new setting needs a control on
        // its page, a place in that page's result and an entry here.
        screen.Wire(new SettingsControls
        {
            Tabs = tabs,
            WindowMode = display.Mode,
            WindowSize = display.Size,
            VSync = display.VSync,
            FrameCap = display.Cap,
            Quality = display.Quality,
            Master = sound.Master,
            Music = sound.Music,
            Effects = sound.Effects,
            Captions = sound.Captions,
            SpeechCaptions = sound.Speech,
            Sensitivity = controls.Sensitivity,
            SensitivityMarks = controls.Marks,
            InvertY = controls.InvertY,
            TouchControls = controls.Touch,
            Difficulty = game.Difficulty,
            CameraShake = game.Shake,
            HitStop = game.HitStop,
            PauseOnFocusLoss = game.FocusPause,
        }, SwitchSprites.On, SwitchSprites.Off);
        // These three sliders are the ones the menu's handler serves by code, so they are returned
        // on their own beside the screen.
        return new SettingsScreenParts(overlay, screen, new SettingsSliders(sound.Master, sound.Music, controls.Sensitivity), close, bindings);
    }

    /// <summary>
    /// Makes a button and a page for each name, paired in the same order; ShowTab gets the index of
    /// the pair.
    /// </summary>
    private static List<(UiButton Tab, SceneObject Page)> Tabs(SceneObject panel, SettingsScreen screen, SettingsHooks hooks)
    {
        var tabs = new List<(UiButton, SceneObject)>(TabNames.Length);
        const float tabWidth = 300f;
        for (var i = 0; i < TabNames.Length; i++)
        {
            // Centres the row whatever the number of tabs: with four, the offsets are -486, -162,
            // 162 and 486.
            var x = (i - ((TabNames.Length - 1) * 0.5f)) * (tabWidth + 24f);
            var tab = UiFactory.Button(panel, TabNames[i] + "Tab", UiPlace.At(UiAnchor.Top, x, 146f, tabWidth, UiMetrics.SmallButtonHeight), TabNames[i], ButtonLook.Secondary);
            // A for loop's variable is shared by all its lambdas; without this copy each tab would
            // ask for index 4, the value left when the loop ends.
            var index = i;
            tab.Clicked.Add(() =>
            {
                hooks.Click();
                screen.ShowTab(index);
            });
            var page = UiFactory.Node(panel, TabNames[i] + "Page", UiPlace.At(UiAnchor.Top, 0f, PageTop, Width - 80f, 560f));
            tabs.Add((tab, page));
        }
        return tabs;
    }

    /// <summary>
    /// Fills the sound page. Master and music go to the menu's handler when there is one and
    /// straight to the settings otherwise, never both; effects goes straight to the settings in
    /// either case.
    /// </summary>
    private static (UiSlider Master, UiSlider Music, UiSlider Effects, UiChoice Captions, UiChoice Speech) SoundPage(SceneObject page, GameSettings settings, SettingsHooks hooks)
    {
        var master = Slider(page, "soundSlider", 0f, "Master volume");
        var music = Slider(page, "musicSlider", RowStep, "Music");
        var effects = Slider(page, "effectsSlider", 2f * RowStep, "Effects");
        if (hooks.Menu is { } menu)
        {
            // The number tells the shared handler which slider changed, so it must agree with the
            // codes listed on SettingsHooks.
            master.Changed.Bind(menu, MenuOperations.SettingsPanel, 1);
            music.Changed.Bind(menu, MenuOperations.SettingsPanel, 2);
        }
        else
        {
            master.Changed.Add(v => settings.MasterVolume = v);
            music.Changed.Add(v => settings.MusicVolume = v);
        }
        effects.Changed.Add(v => settings.EffectsVolume = v);
        // Off is index 0 and on is index 1, hence the comparison; the other off and on choices
        // work the same way.
        var speech = Choice(page, "SpeechCaptionsChoice", 3f * RowStep, "Speech captions", SettingsScreen.OffOn, i => settings.SpeechCaptions = i == 1, hooks.Click);
        var captions = Choice(page, "CaptionsChoice", 4f * RowStep, "Sound captions", SettingsScreen.OffOn, i => settings.Captions = i == 1, hooks.Click);
        Note(page, "SoundNote", (5f * RowStep) - 16f, "Speech captions: who speaks in a story scene. Sound captions: the fight's blows, blocks and falls in words.");
        // Captions comes before speech here although the page shows speech first. Both have the
        // same type, so a swap would compile and mix up the two settings.
        return (master, music, effects, captions, speech);
    }

    /// <summary>
    /// Fills the controls page and also returns the button that opens the rebinding screen, which
    /// Build connects later.
    /// </summary>
    private static (UiSlider Sensitivity, IReadOnlyList<UiImage> Marks, UiChoice InvertY, UiChoice Touch, UiButton Open) ControlsPage(SceneObject page, GameSettings settings, SettingsHooks hooks)
    {
        var sensitivity = Slider(page, "sensitivitySlider", 0f, "Look sensitivity");
        if (hooks.Menu is { } menu)
        {
            sensitivity.Changed.Bind(menu, MenuOperations.SettingsPanel, 5);
        }
        else
        {
            sensitivity.Changed.Add(v => settings.Sensitivity = v);
        }
        // Holds the icon of each step button in the order low, medium, high.
        var marks = new List<UiImage>(3);
        string[] steps = ["Low", "Medium", "High"];
        for (var i = 0; i < steps.Length; i++)
        {
            marks.Add(SensitivityButton(page, settings, hooks, steps[i], i));
        }
        var invert = Choice(page, "InvertYChoice", 2f * RowStep, "Invert look up and down", SettingsScreen.OffOn, i => settings.InvertY = i == 1, hooks.Click);
        // The choice's index is cast straight to the enum, so these labels must stay in the order
        // of its values. Window mode and difficulty rely on the same rule.
        var touch = Choice(page, "TouchControlsChoice", 3f * RowStep, "On-screen controls", ["Auto", "On", "Off"], i => settings.TouchControls = (TouchControlsMode)i, hooks.Click);
        var open = UiFactory.Button(page, BindingsButtonName, UiPlace.At(UiAnchor.TopLeft, ControlX, 4f * RowStep, ControlWidth, UiMetrics.SmallButtonHeight + 8f), "Keys and buttons", ButtonLook.Primary);
        open.Clicked.Add(hooks.Click);
        // The row holds a plain button and not a choice or slider, which are given their label
        // text directly, so its label is added separately.
        Label(page, "KeyBindings", 4f * RowStep, "Rebind keys and pad");
        return (sensitivity, marks, invert, touch, open);
    }

    // The low, medium and high steps under the slider: the level's own handler where there is one.
    private static UiImage SensitivityButton(SceneObject page, GameSettings settings, SettingsHooks hooks, string label, int index)
    {
        const float width = 240f;
        var place = UiPlace.At(UiAnchor.TopLeft, ControlX + (index * (width + 20f)), RowStep, width, UiMetrics.SmallButtonHeight);
        var button = UiFactory.Button(page, label + "Sensitivity", place, label, ButtonLook.Secondary, SwitchSprites.Off);
        // Medium, index 1, is sent to the level as code 2; without a level it stores the second
        // entry of SensitivitySteps. That list therefore needs a value for each button, in the
        // same order.
        if (hooks.Level is { } level)
        {
            button.Clicked.Add(hooks.Click);
            button.Clicked.Bind(level, LevelPanelHandlers.SensitivityName, index + 1);
        }
        else
        {
            button.Clicked.Add(() =>
            {
                hooks.Click();
                settings.Sensitivity = SettingsScreen.SensitivitySteps[index];
            });
        }
        // The icon exists because the button is given a sprite above. Without that child this
        // would throw on null while the screen is being built.
        return button.Object.Find("Icon")!.GetBehaviour<UiImage>()!;
    }

    /// <summary>
    /// Fills the display page, where each choice stores its setting as soon as it changes.
    /// </summary>
    private static (UiChoice Mode, UiChoice Size, UiChoice VSync, UiChoice Cap, UiChoice Quality) DisplayPage(SceneObject page, GameSettings settings, SettingsHooks hooks)
    {
        var mode = Choice(page, "WindowModeChoice", 0f, "Window", ["Windowed", "Borderless", "Fullscreen"], i => settings.WindowMode = (WindowMode)i, hooks.Click);
        // Labels are made from the same list the handler indexes, in the same order, so a size
        // added to GameSettings appears here and maps correctly by itself.
        var sizes = GameSettings.WindowSizes.Select(s => s.Label).ToList();
        var size = Choice(page, "WindowSizeChoice", RowStep, "Window size", sizes, i => settings.WindowSize = GameSettings.WindowSizes[i], hooks.Click);
        var vsync = Choice(page, "VSyncChoice", 2f * RowStep, "Vertical sync", SettingsScreen.OffOn, i => settings.VSync = i == 1, hooks.Click);
        // Zero stands for no limit and gets words instead of a number; a cap of 60 reads "60 a
        // second". Order and length are kept, because the handler looks the cap up by the chosen
        // index.
        var caps = GameSettings.FrameCaps.Select(c => c == 0 ? "No cap" : c.ToString(System.Globalization.CultureInfo.InvariantCulture) + " a second").ToList();
        var cap = Choice(page, "FrameCapChoice", 3f * RowStep, "Frame cap", caps, i => settings.FrameCap = GameSettings.FrameCaps[i], hooks.Click);
        // Quality is stored as the bare index, 0 for low to 2 for high, so reordering the labels
        // would change what a stored value means.
        var quality = Choice(page, "QualityChoice", 4f * RowStep, "Graphics quality", ["Low", "Medium", "High"], i => settings.Quality = i, hooks.Click);
        Note(page, "QualityNote", (5f * RowStep) - 22f, "Low: no ground shadows, few lights, a shorter view. High: every light, smoothed edges, the farthest view.");
        return (mode, size, vsync, cap, quality);
    }

    /// <summary>
    /// Fills the game page. The rows after difficulty start at 1.7 steps and not 1, to leave room
    /// for its note, and then follow one step apart.
    /// </summary>
    private static (UiChoice Difficulty, UiChoice Shake, UiChoice HitStop, UiChoice FocusPause) GamePage(SceneObject page, GameSettings settings, SettingsHooks hooks)
    {
        var difficulty = Choice(page, "DifficultyChoice", 0f, "Difficulty", ["Easy", "Normal", "Hard"], i => settings.Difficulty = (Difficulty)i, hooks.Click);
        Note(page, "DifficultyNote", RowStep - 24f, "Easy: enemies hit softer and wait longer between strikes. Hard: harder and sooner.");
        var shake = Choice(page, "CameraShakeChoice", 1.7f * RowStep, "Camera shake", SettingsScreen.OffOn, i => settings.CameraShake = i == 1, hooks.Click);
        var hitStop = Choice(page, "HitStopChoice", 2.7f * RowStep, "Hit-stop", SettingsScreen.OffOn, i => settings.HitStop = i == 1, hooks.Click);
        var focus = Choice(page, "FocusPauseChoice", 3.7f * RowStep, "Pause when the window loses focus", SettingsScreen.OffOn, i => settings.PauseOnFocusLoss = i == 1, hooks.Click);
        return (difficulty, shake, hitStop, focus);
    }

    /// <summary>
    /// Makes the close button. A menu handler is told with code 3, and without one the button gets
    /// the plain click; the closer is bound in both cases, so closing the panel does not depend on
    /// the hooks.
    /// </summary>
    private static UiButton CloseButton(SceneObject panel, SettingsHooks hooks, PanelCloser closer)
    {
        var close = UiFactory.Button(panel, CloseName, UiPlace.At(UiAnchor.Bottom, 0f, -40f, 380f, UiMetrics.ButtonHeight), "Close", ButtonLook.Danger);
        if (hooks.Menu is { } menu)
        {
            close.Clicked.Bind(menu, MenuOperations.SettingsPanel, 3);
        }
        else
        {
            close.Clicked.Add(hooks.Click);
        }
        close.Clicked.Bind(closer, MenuOperations.ClosePanel);
        var hint = UiFactory.Text(panel, "TabsHint", UiPlace.At(UiAnchor.BottomLeft, 60f, -64f, 480f, 48f), "LB / RB: change tab", UiMetrics.CaptionSize, TextAlign.Left);
        hint.Color = UiPalette.TextMuted;
        return close;
    }
}
