/*
 * Builds the level, the navigation map and the helpers that the navigation tests share. The
 * constructor sets up the boxes first and builds the map over them afterwards, so that the map
 * takes them into account. Agent then places walkers in the level, and Seconds moves the engine on
 * in equal frames.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Navigation;

/// <summary>
/// A 40 x 40 ground with a wall across the middle (x -5..5 at z = -5) and a closed pen
/// around (12, 12), mapped with the default settings.
/// </summary>
internal sealed class NavigationScene
{
    public const float Frame = 1f / 60f;

    public NavigationScene()
    {
        LevelGeometry.AddGround(Engine, Vector3.Zero, 40f, 40f);
        LevelGeometry.AddBox(Engine, "Wall", new Vector3(0, 1, -5), new Vector3(10, 2, 0.4f));
        // The pen's sides are 4.4 long and stand 2 from its centre, so they overlap at the corners
        // and leave no gap.
        LevelGeometry.AddBox(Engine, "PenN", new Vector3(12, 1, 10), new Vector3(4.4f, 2, 0.4f));
        LevelGeometry.AddBox(Engine, "PenS", new Vector3(12, 1, 14), new Vector3(4.4f, 2, 0.4f));
        LevelGeometry.AddBox(Engine, "PenW", new Vector3(10, 1, 12), new Vector3(0.4f, 2, 4.4f));
        LevelGeometry.AddBox(Engine, "PenE", new Vector3(14, 1, 12), new Vector3(0.4f, 2, 4.4f));
        LevelGeometry.AddBox(Engine, "Tower", new Vector3(-12, 2, 12), new Vector3(3, 4, 3));
        Navigation = Engine.System<NavigationSystem>();
        Map = Navigation.BuildMap(new NavigationMapSettings { Min = new Vector3(-20, -2, -20), Max = new Vector3(20, 6, 20) });
    }

    public Engine Engine { get; } = new();

    public NavigationSystem Navigation { get; }

    public NavigationMap Map { get; }

    public NavigationAgent Agent(Vector3 at, string name = "Agent")
    {
        var obj = Engine.CreateObject(name);
        // The position is set first, so the agent is already in its place when it is added.
        obj.Position = at;
        return obj.AddBehaviour<NavigationAgent>();
    }

    public void Seconds(float seconds, Action? eachFrame = null)
    {
        // Rounds because the division can land just below a whole number: 0.05 s has to give 3
        // frames, not 2.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Engine.RunFrame(Frame);
            eachFrame?.Invoke();
        }
    }
}
