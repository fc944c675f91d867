using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// The story levels as told: read from stories.json with the cutscene timelines it names (packed
/// beside this class), all checked at once. A file that is off is refused naming the file and the
/// field; an opening must start the level at its end, a last cutscene must complete it.
/// </summary>
public sealed class StoryBook
{
    public const string FileName = "stories.json";

    private const float Reach = 60f;

    private StoryBook(IReadOnlyList<StoryChapter> chapters) => Chapters = chapters;

    /// <summary>The chapters, story level L at L - 1.</summary>
    public IReadOnlyList<StoryChapter> Chapters { get; }

    /// <summary>The packed story, as many chapters as levels.json has story levels.</summary>
    public static StoryBook Load(LevelTable table) => Read(ContentFile.Open(FileName), table.Story.Count, LoadTimeline);

    /// <summary>Reads the story; <paramref name="timelines"/> reads a timeline file by its name.</summary>
    public static StoryBook Read(ContentFile file, int storyLevels, Func<string, Timeline?> timelines)
    {
        var list = file.Root["stories"];
        var items = list.Items();
        if (items.Count != storyLevels)
        {
            throw list.Fail($"lists {items.Count} story levels but levels.json has {storyLevels}");
        }
        return new StoryBook(items.Select(item => Chapter(item, timelines)).ToList());
    }

    /// <summary>A timeline packed beside this class, or null when there is no such file.</summary>
    public static Timeline? LoadTimeline(string name)
    {
        var type = typeof(StoryBook);
        using var stream = type.Assembly.GetManifestResourceStream(type.Namespace + "." + name);
        return stream is null ? null : TimelineReader.Read(name, stream);
    }

    private static StoryChapter Chapter(ContentNode node, Func<string, Timeline?> timelines)
    {
        var companions = node.Has("companions") ? node["companions"].Items().Select(Companion).ToList() : [];
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (companion, i) in companions.Select((c, i) => (c, i)))
        {
            if (!names.Add(companion.Name))
            {
                throw node["companions"].Items()[i]["name"].Fail($"names \"{companion.Name}\" twice");
            }
        }
        var opening = Scene(node["opening"], timelines, names, CutsceneManager.StartGameName);
        var last = node.Has("last") ? Scene(node["last"], timelines, names, CutsceneManager.LevelCompleteName) : null;
        return new StoryChapter(node["title"].Text(), node["card"].Text(), opening, last, companions)
        {
            Horse = node.Has("horse") ? Spot(node["horse"]) : null,
        };
    }

    private static StoryCompanion Companion(ContentNode node)
    {
        var (at, yaw) = Spot(node["at"]);
        return new StoryCompanion(node["name"].Text(), Look(node["look"]), at, yaw, node.Has("escort") && node["escort"].Flag());
    }

    // A cutscene: its timeline, read and checked, and its own people, none named as a companion.
    private static StoryScene Scene(ContentNode node, Func<string, Timeline?> timelines, HashSet<string> companions, string endEvent)
    {
        var fileNode = node["timeline"];
        var timeline = timelines(fileNode.Text()) ?? throw fileNode.Fail($"names no packed timeline (\"{fileNode.Text()}\")");
        if (!EndsWith(timeline, endEvent))
        {
            throw new TimelineFormatException(timeline.File, "tracks", $"must hold an events track calling \"{endEvent}\" at its end ({timeline.Duration} s)");
        }
        var cast = node["cast"].Fields().Select(f =>
        {
            var (name, role) = f;
            return companions.Contains(name)
                ? throw role.Fail($"is a companion of the level; it plays in the cutscene without a double")
                : Role(name, role);
        }).ToList();
        return new StoryScene(timeline, cast);
    }

    // A look ("Sword"), or a look with the model of its kind's weapon: {"look": "Sword", "weapon": 4}.
    private static StoryRole Role(string name, ContentNode node)
    {
        if (!node.Has("look"))
        {
            return new StoryRole(name, Look(node));
        }
        foreach (var (key, value) in node.Fields())
        {
            if (key is not ("look" or "weapon"))
            {
                throw value.Fail("is not a cast field; use look, weapon");
            }
        }
        var look = Look(node["look"]);
        if (!node.Has("weapon"))
        {
            return new StoryRole(name, look);
        }
        return StoryLooks.IsEnemy(look)
            ? new StoryRole(name, look) { Weapon = LevelLayouts.WeaponIndex(node["weapon"], look) }
            : throw node["weapon"].Fail($"is given, but \"{look}\" is no enemy kind");
    }

    private static bool EndsWith(Timeline timeline, string endEvent) =>
        timeline.Tracks.OfType<EventTrack>().Any(t => t.Keys.Any(k => k.Event == endEvent && k.Time >= timeline.Duration));

    private static string Look(ContentNode node)
    {
        var look = node.Text();
        return StoryLooks.Names.Contains(look) ? look : throw node.Fail($"is not a look (\"{look}\"); use one of {string.Join(", ", StoryLooks.Names)}");
    }

    private static (Vector3 At, float Yaw) Spot(ContentNode node)
    {
        var items = node.Items();
        if (items.Count != 3)
        {
            throw node.Fail("must be [x, z, yaw]");
        }
        return (new Vector3(items[0].Number(-Reach, Reach), 0f, items[1].Number(-Reach, Reach)), items[2].Number(-360f, 360f));
    }
}
