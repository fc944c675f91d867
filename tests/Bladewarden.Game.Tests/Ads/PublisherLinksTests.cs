/*
 * Checks the publisher's links at three points: the file the game ships, the reader's handling of
 * bad entries, and the main screen's buttons. The reader collects problems and leaves out a
 * promotion with a bad link instead of throwing, and the screen hides a button whose link cannot
 * be opened.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Ads;

public sealed class PublisherLinksTests
{
    [Fact]
    public void Every_link_the_game_ships_is_an_http_or_https_address()
    {
        var links = PublisherLinksFile.Load();
        Assert.Empty(links.Problems);
        // Gathers the four single links and those of the promotions, so one check covers them all.
        // The link is also the failure message, which names the culprit.
        string[] pages = [links.Rate, links.MoreGames, links.Privacy, links.OtherTitle, .. links.Promotions.Select(p => p.Link)];
        Assert.All(pages, link => Assert.True(UrlPolicy.TryParseOpenable(link, out var uri) && uri.Scheme is "https" or "http", link));
        Assert.True(links.Promotions.Count >= 2, "the in-house banners have titles to rotate");
        Assert.All(links.Promotions, p => Assert.False(string.IsNullOrWhiteSpace(p.Title)));
    }

    /// <summary>
    /// Six links go in and four are bad: the empty rate, the ftp, the javascript and the file one.
    /// Only the privacy link and the promotion titled Kept pass.
    /// </summary>
    [Fact]
    public void A_link_that_is_empty_or_not_http_is_named_in_the_problems_and_its_title_left_out()
    {
        var links = PublisherLinksFile.Read(ContentFile.Parse("links.json", """
            { "rate": "", "moreGames": "ftp://games.example.com", "privacy": "https://games.example.com/privacy", "otherTitle": "javascript:alert(1)",
              "crossPromotion": [ { "title": "Kept", "tagline": "t", "link": "https://games.example.com/kept", "color": "#102030", "accent": "#FFFFFF" },
                                  { "title": "Dropped", "tagline": "t", "link": "file:///etc/passwd", "color": "#102030", "accent": "#FFFFFF" } ] }
            """));
        Assert.Equal(["Kept"], links.Promotions.Select(p => p.Title));
        Assert.Equal(4, links.Problems.Count);
        Assert.Contains(links.Problems, p => p.Contains("moreGames", StringComparison.Ordinal) && p.Contains("ftp://", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tested link goes to both the rate and the privacy button, while the more-games link
    /// stays valid, which shows that buttons are hidden one by one. The mailto case is a
    /// well-formed address that is still refused for its scheme.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("mailto:studio@example.com", false)]
    [InlineData("https://games.example.com/bladewarden", true)]
    public void A_main_screen_button_whose_link_cannot_be_opened_is_hidden_rather_than_dead(string link, bool shown)
    {
        var engine = new Engine();
        var menu = MainMenuManager.AddTo(engine.CreateObject("MainMenuManager"));
        var links = new PublisherLinks { Rate = link, MoreGames = "https://games.example.com/studio", Privacy = link };
        var (screen, _, _, _) = MainScreen.Build(UiFactory.Canvas(engine, "Ui"), menu, IconSet.Shared, links);
        Assert.Equal(shown, screen.FindDescendant("RateButton")!.ActiveSelf);
        Assert.Equal(shown, screen.FindDescendant("PrivacyButton")!.ActiveSelf);
        Assert.True(screen.FindDescendant("MoreGamesButton")!.ActiveSelf);
    }
}
