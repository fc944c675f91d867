/*
 * Checks how scenes are registered, loaded and swapped, and what happens to their objects. The
 * constructor registers Menu and Level and makes Menu active, so each test starts from a scene
 * that a load has to replace. Load and an allowed background load take effect when a frame runs,
 * while LoadNow finishes before it returns.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Scenes;

namespace Bladewarden.Platform.Tests.Scenes;

public class SceneDirectorTests
{
    private readonly Harness _h = new();

    public SceneDirectorTests()
    {
        _h.Engine.Scenes.Register(new SceneDefinition(0, "Menu", e => e.CreateObject("menu thing")));
        _h.Engine.Scenes.Register(new SceneDefinition(1, "Level", e => e.CreateObject("level thing")));
        _h.Engine.Scenes.LoadNow("Menu");
    }

    private bool Has(string name) => _h.Engine.FindObject(name) is not null;

    [Fact]
    public void A_held_back_load_activates_only_when_allowed()
    {
        var load = _h.Engine.Scenes.LoadInBackground("Level");
        _h.Frames(20);
        // The load waits at 0.9 however many frames pass; the old scene stays active until
        // AllowActivation is set and another frame runs.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", _h.Engine.Scenes.ActiveName);
        Assert.True(Has("menu thing"));

        load.AllowActivation = true;
        _h.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(("Level", 1), (_h.Engine.Scenes.ActiveName, _h.Engine.Scenes.ActiveIndex));
        Assert.False(Has("menu thing"));
        Assert.True(Has("level thing"));
    }

    [Fact]
    public void Persistent_objects_survive_a_load_and_the_rest_go()
    {
        var keeper = _h.Create("keeper");
        // Only the parent is marked to be kept, so the child shows that whatever hangs below it
        // survives as well.
        _h.Create("child", keeper);
        _h.Engine.KeepAcrossScenes(keeper);
        var recorder = _h.Create("temporary").AddBehaviour<Tests.Core.Recorder>();
        _h.Engine.Scenes.Load(1);
        _h.Frames(1);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(keeper.Find("child"));
        Assert.True(recorder.Object.IsDestroyed);
        Assert.Contains("r:destroyed", recorder.Journal);
    }

    [Fact]
    public void Objects_built_by_a_scene_are_created_after_the_scene_is_built_and_active()
    {
        string? seen = null;
        _h.Engine.Scenes.Register(new SceneDefinition(2, "Probe", e =>
        {
            var probe = e.CreateObject("probe").AddBehaviour<SceneProbe>();
            probe.Report = name => seen = name;
            e.CreateObject("second");
        }));
        _h.Engine.Scenes.LoadNow("Probe");
        Assert.Equal("Probe", seen);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_their_name()
    {
        var e = Assert.Throws<ArgumentException>(() => _h.Engine.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    private sealed class SceneProbe : Behaviour
    {
        public Action<string> Report { get; set; } = _ => { };

        protected internal override void OnCreated()
        {
            // "second" is made after the probe, and Report is set only after AddBehaviour returns,
            // so both work here only because OnCreated waits until the whole build callback has
            // run.
            Assert.NotNull(Engine.FindObject("second"));
            Report(Engine.Scenes.ActiveName);
        }
    }
}
