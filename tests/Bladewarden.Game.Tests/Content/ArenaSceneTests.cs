/*
 * Loads the arena in a fresh run, plays a number of frames with or without the bot, and inspects
 * the objects left in the scene. Run must come first in a test, because Find and Enemies look into
 * the loaded scene. One test checks how the scene is put together, the other lets the bot fight
 * through the normal controls.
 */
using Bladewarden.Game.Content.Arena;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Content;

public sealed class ArenaSceneTests
{
    private readonly SceneRun _run = new();

    private void Run(int frames, bool autoplay)
    {
        // Set before the load, so that whatever reads the option while the scene is being built
        // already sees it.
        _run.Engine.System<GameOptions>().Autoplay = autoplay;
        _run.Engine.Scenes.LoadNow("Arena");
        _run.Frames(frames);
    }

    /// <summary>
    /// A missing name gives null in spite of the signature, and the test then fails where the
    /// object is first used.
    /// </summary>
    private SceneObject Find(string name) => _run.Engine.FindObject(name)!;

    private List<SceneObject> Enemies()
    {
        var list = new List<SceneObject>();
        _run.Engine.Tags.Collect("Enemy", list);
        return list;
    }

    [Fact]
    public void The_yard_has_a_player_bound_to_the_follow_camera_and_three_dummies_with_health()
    {
        Run(5, autoplay: false);

        var player = Find("Player").GetBehaviour<MeleeCombatInput>()!;
        Assert.Same(Find("FollowCamera").GetBehaviour<FollowCamera>(), player.Camera);
        Assert.Equal(3, Enemies().Count(o => o.GetBehaviour<HealthComponent>() is not null));
        Assert.True(player.Mover.IsGrounded);
        Assert.Equal(0, _run.Engine.ExceptionCount);
    }

    [Fact]
    public void The_bot_takes_the_sword_and_hits_every_dummy_through_the_controls()
    {
        Run(1800, autoplay: true);

        var manager = Find("Player").GetBehaviour<MeleeManager>()!;
        Assert.Equal("TrainingSword", manager.RightWeapon?.Object.Name);
        // Sorting by name fixes which dummy each index means, as the order of collection is not
        // relied on. The third dummy needs only one hit, while the first two need at least four.
        var hits = Enemies().OrderBy(o => o.Name, StringComparer.Ordinal).Select(o => o.GetBehaviour<TrainingDummy>()!.HitsTaken).ToList();
        // Three cuts and a chop at each dummy in turn: every swing of the first two visits lands.
        Assert.True(hits[0] >= 4 && hits[1] >= 4 && hits[2] > 0, $"hits per dummy: {string.Join(", ", hits)}");
        Assert.Equal(0, _run.Engine.ExceptionCount);
        // Anything logged above the info level, such as a warning, fails the test even if the
        // fight went well.
        Assert.DoesNotContain(_run.Log.Lines, l => !l.StartsWith("info", StringComparison.Ordinal));
    }
}
