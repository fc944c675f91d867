namespace Bladewarden.Game.Tests;

/// <summary>One of the game's scenes loaded by name in a headless engine with the game's setup.</summary>
internal sealed class SceneRun : GameHarness
{
    /// <param name="scene">The scene to load at once, if any.</param>
    /// <param name="autoplay">Whether the built-in bot plays it.</param>
    /// <param name="seed">Seeds every random draw of the run.</param>
    public SceneRun(string? scene = null, bool autoplay = false, ulong seed = 1)
        : base(seed, configure: true)
    {
        Engine.System<GameOptions>().Autoplay = autoplay;
        if (scene is not null)
        {
            Engine.Scenes.LoadNow(scene);
        }
    }

    public Platform.Core.SceneObject Find(string name) => Engine.FindObject(name) ?? throw new InvalidOperationException($"no object named {name}");
}
