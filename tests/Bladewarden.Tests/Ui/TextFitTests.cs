using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Content.Settings;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;
using Bladewarden.Ui;

namespace Bladewarden.Tests.Ui;

/// <summary>
/// Every text of every panel fits its box at 1280x720 and at 1920x1080, measured with the font
/// files the window draws with: each scene with all its panels shown at once, then the texts
/// that change as the game goes (each fighter's card and purchase, each level's mission, the
/// rebinding messages, the pad's prompts).
/// </summary>
public sealed class TextFitTests
{
    private static readonly FontFileMetrics? Faces = FontFileMetrics.TryLoad(out _);

    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 } };

    [Fact]
    public void The_font_files_are_there_to_measure_with()
    {
        FontFileMetrics.TryLoad(out var reason);
        Assert.True(Faces is not null, reason);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_text_of_the_menu_fits(int width, int height)
    {
        var s = Survey(width, height);
        s.Load(MainMenuScene.Name);
        s.ShowEverything();
        s.Check("menu, every panel");
        Assert.True(s.Checked > 200, $"only {s.Checked} texts were measured");
        Fighters(s);
        Bindings(s);
        Assert.True(s.Problems.Count == 0, string.Join("\n", s.Problems));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_text_of_every_level_fits(int width, int height)
    {
        var s = Survey(width, height);
        for (var level = 1; level <= MenuPanels.LevelCount; level++)
        {
            s.Load(LevelScene.Name, level);
            MissionTyped(s, level);
            s.ShowEverything();
            s.Check($"level {level}, every panel");
        }
        s.Input.Tap(PadButton.DPadUp);
        s.Frames(2);
        s.Check("level, pad prompts");
        Assert.True(s.Checked > 15 * 100, $"only {s.Checked} texts were measured");
        Assert.True(s.Problems.Count == 0, string.Join("\n", s.Problems));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_text_of_the_yard_fits(int width, int height)
    {
        var s = Survey(width, height);
        s.Load("Arena");
        s.ShowEverything();
        s.Check("yard, every panel");
        Assert.True(s.Checked > 20, $"only {s.Checked} texts were measured");
        Assert.True(s.Problems.Count == 0, string.Join("\n", s.Problems));
    }

    private static TextSurvey Survey(int width, int height)
    {
        Assert.True(Faces is not null, "no DejaVu Sans on this machine to measure with");
        return new TextSurvey(width, height, Faces);
    }

    // The mission panel types its text out; it is measured once the whole text stands.
    private static void MissionTyped(TextSurvey s, int level)
    {
        var text = s.Engine.Level().Controller!.Wiring.Screens.MissionText!;
        var still = 0;
        for (var frame = 0; frame < 3000 && still < 60; frame++)
        {
            var before = text.Text.Length;
            s.Frames(1);
            still = text.Text.Length == before && before > 0 ? still + 1 : 0;
        }
        Assert.True(still >= 60, $"the mission text of level {level} never stood still");
    }

    // Each fighter on the card, the question that buys them and the banner that greets them.
    private static void Fighters(TextSurvey s)
    {
        s.Load(MainMenuScene.Name);
        s.Engine.Prefs.SetInt(GameNames.Prefs.Cash, 1_000_000);
        s.Engine.Prefs.SetInt(GameNames.Prefs.Gold, 1_000_000);
        s.Ui.Press("CharactersButton");
        s.Frames(2);
        var shop = s.Engine.System<MenuContext>().Menu!.Shop;
        var confirm = s.Engine.FindObject("PurchasePanel")!.GetBehaviour<PurchaseConfirm>()!;
        for (var i = 0; i < shop.Stage!.Catalogue.Count; i++)
        {
            var name = shop.ShownEntry!.Name;
            s.Check($"showroom, {name}");
            confirm.Ask(PurchaseConfirm.GoldCode);
            s.Frames(1);
            s.Check($"purchase question, {name}");
            confirm.Confirm();
            s.Frames(2);
            s.Check($"purchase celebration, {name}");
            if (i < shop.Stage.Catalogue.Count - 1)
            {
                shop.OnShowroomButton(3);
                s.Frames(1);
            }
        }
    }

    // The rebinding screen's longest messages: waiting for a key and for a pad button, a refusal, a reset.
    private static void Bindings(TextSurvey s)
    {
        s.Load(MainMenuScene.Name);
        s.Engine.FindObject(BindingPanels.OverlayName)!.SetActive(true);
        s.Frames(2);
        var screen = s.Engine.FindObject(BindingPanels.OverlayName)!.GetBehaviour<BindingScreen>()!;
        s.Ui.Find<UiButton>(BindingPanels.CellName(ActionCatalog.MoveForward, BindingSlot.AltKey))!.Click();
        s.Frames(2);
        s.Check("rebinding, waiting for a key");
        s.Input.Tap(Key.LeftShift);
        s.Frames(2);
        s.Check("rebinding, a refusal");
        Assert.Contains("already does", screen.Message, StringComparison.Ordinal);
        s.Ui.Find<UiButton>(BindingPanels.CellName(ActionCatalog.Heavy, BindingSlot.Pad))!.Click();
        s.Frames(2);
        s.Check("rebinding, waiting for a pad button");
        s.Input.Tap(PadButton.Start);
        s.Frames(2);
        s.Ui.Press(BindingPanels.ResetName);
        s.Frames(2);
        s.Check("rebinding, reset");
    }
}
