/*
 * Tests the rotating in-house banners, first in the real main menu and then in slots built on a
 * bare engine. Slot builds a panel with a chosen number of titles, Step runs the engine at 60
 * frames a second, and HideAll switches banners off by hand. After HideAll, an active banner can
 * only come from a new draw, which is how the last test tells when draws happen.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Ads;

// The in-house banners: one at a time, a new draw every 3 s, and a click opens the title's store page.
public sealed class CrossPromotionTests
{
    [Fact]
    public void The_menus_banners_show_one_at_a_time_from_the_start_change_as_drawn_and_a_click_opens_its_page()
    {
        var menu = MenuHarness.NewRun().Open();
        var slot = menu.Engine.FindObject(MainScreen.PromotionName)!.GetBehaviourInChildren<PromoRotation>()!;
        var shown = new HashSet<SceneObject>();
        // 180 frames are 3 s at 60 a second, one draw period, so each round looks at a fresh draw.
        // Twelve rounds give the draw ample chance to show a second banner.
        for (var i = 0; i < 12; i++)
        {
            Assert.Single(slot.Banners, b => b.ActiveSelf);
            shown.Add(slot.Shown!);
            menu.Frames(180);
        }
        Assert.True(shown.Count > 1, "the draw moves on");
        var banner = slot.Shown!.GetBehaviour<UiButton>()!;
        Assert.True(banner.Click());
        // Finds the title behind the shown banner by rebuilding its object name: the prefix and
        // the title without spaces, so "Sky Fort" ends in "SkyFort".
        var title = PublisherLinksFile.Load().Promotions.Single(p => slot.Shown!.Name == PromoSlot.BannerPrefix + p.Title.Replace(" ", "", StringComparison.Ordinal));
        // The link goes through Uri so both sides have the same normal form; a bare host, for
        // example, gains a closing slash.
        Assert.Equal([new Uri(title.Link).AbsoluteUri], ((RecordingUrlOpener)menu.Engine.Urls).Opened);
    }

    [Fact]
    public void A_slot_with_one_banner_keeps_it_and_one_with_none_shows_nothing()
    {
        var engine = new Engine();
        var one = Slot(engine, 1, whileShown: false);
        var none = Slot(engine, 0, whileShown: false);
        for (var i = 0; i < 4; i++)
        {
            Step(engine, PromoRotation.Period);
            Assert.True(one.Banners[0].ActiveSelf);
            Assert.Null(none.Shown);
        }
    }

    [Fact]
    public void A_slot_that_rotates_while_shown_draws_at_once_when_reopened_within_its_period_and_starts_the_period_over()
    {
        var engine = new Engine();
        var slot = Slot(engine, 5, whileShown: true);
        var panel = slot.Object.Parent!;
        Step(engine, 2f);
        panel.SetActive(false);
        Step(engine, 0.5f);
        // Clears what was showing before the panel closed, so the single banner found after
        // reopening must be newly drawn.
        HideAll(slot);
        panel.SetActive(true);
        Step(engine, 1f / 60f);
        Assert.Single(slot.Banners, b => b.ActiveSelf);
        HideAll(slot);
        // Had the 2 s from before the closing still counted, a draw would fall inside this wait.
        // None may come until a full period after reopening.
        Step(engine, PromoRotation.Period - 0.1f);
        Assert.DoesNotContain(slot.Banners, b => b.ActiveSelf);
        // Carries the time just past the period's end, where the next draw is due.
        Step(engine, 0.2f);
        Assert.Single(slot.Banners, b => b.ActiveSelf);
    }

    private static void HideAll(PromoRotation slot)
    {
        foreach (var banner in slot.Banners)
        {
            banner.SetActive(false);
        }
    }

    private static PromoRotation Slot(Engine engine, int titles, bool whileShown)
    {
        var canvas = UiFactory.Canvas(engine, "Ui");
        var panel = UiFactory.Node(canvas, "Panel", UiPlace.Fill());
        var list = Enumerable.Range(0, titles).Select(i => new PromotedTitle("Title " + i, "t", "https://games.example.com/" + i, 0x102030, 0xFFFFFF)).ToList();
        var slot = PromoSlot.Build(panel, "Slot", UiPlace.Fill(), list, whileShown);
        // Two frames, enough for the slot to start before a test looks at it.
        Step(engine, 0.02f);
        return slot;
    }

    private static void Step(Engine engine, float seconds)
    {
        // The small tolerance keeps rounding in the summed frame times from adding a frame: 0.5 s
        // runs 30 frames, not 31.
        for (var t = 0f; t < seconds - 1e-4f; t += 1f / 60f)
        {
            engine.RunFrame(1f / 60f);
        }
    }
}
