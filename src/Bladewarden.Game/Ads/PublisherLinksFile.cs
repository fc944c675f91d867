/*
 * Turns the links data file into one PublisherLinks record, collecting a problem line for an
 * address that fails PublisherLinks.Openable instead of throwing. Load parses the shipped file on
 * first use and then hands out that same record, while Read parses whichever file it is given.
 */
using Bladewarden.Game.Content;

namespace Bladewarden.Game.Ads;

/// <summary>Reads the publisher's links from links.json; a link that cannot be opened is kept out and named in the problems.</summary>
public static class PublisherLinksFile
{
    public const string FileName = "links.json";

    /// <summary>
    /// Lazy also caches an exception thrown by this factory, so a failed first read is rethrown by
    /// later Load calls, not retried.
    /// </summary>
    private static readonly Lazy<PublisherLinks> Shipped = new(() => Read(ContentFile.Open(FileName)));

    /// <summary>The links the game ships, read once.</summary>
    public static PublisherLinks Load() => Shipped.Value;

    public static PublisherLinks Read(ContentFile file)
    {
        var root = file.Root;
        var problems = new List<string>();
        // A rejected address is noted yet still returned trimmed, so Rate, for example, can hold
        // text that fails Openable.
        string Link(ContentNode node)
        {
            var link = node.Text().Trim();
            if (!PublisherLinks.Openable(link))
            {
                problems.Add($"{file.Name}: {node.Path} is not an http or https address (\"{link}\"); its button is hidden");
            }
            return link;
        }
        var promotions = new List<PromotedTitle>();
        foreach (var item in root["crossPromotion"].Items())
        {
            var title = new PromotedTitle(item["title"].Text(), item["tagline"].Text(), Link(item["link"]), item["color"].Color(), item["accent"].Color());
            // Link has already recorded the problem; this second test drops the whole title,
            // leaving the others in file order.
            if (PublisherLinks.Openable(title.Link))
            {
                promotions.Add(title);
            }
        }
        return new PublisherLinks
        {
            Rate = Link(root["rate"]),
            MoreGames = Link(root["moreGames"]),
            Privacy = Link(root["privacy"]),
            OtherTitle = Link(root["otherTitle"]),
            Promotions = promotions,
            Problems = problems,
        };
    }
}
