using Bladewarden.Game;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Cli;

/// <summary>The level flags: checked against the level table, then applied as the menu's choice would be.</summary>
public static class LevelChoice
{
    /// <summary>The scene the level flags start in.</summary>
    public const string SceneName = LevelScene.Name;

    public static bool Check(LaunchOptions options, out string error)
    {
        error = "";
        if (options.Level is not { } level)
        {
            if (options.Story && !options.Autoplay)
            {
                error = "--story needs --level N (the story level to play), or --autoplay (the bot plays the story list)";
            }
            return error.Length == 0;
        }
        var table = LevelTable.Load();
        var count = options.Story ? table.Story.Count : table.Normal.Count;
        if (level > count)
        {
            error = $"--level wants 1 to {count} for {(options.Story ? "story" : "normal")} levels, not {level}";
            return false;
        }
        return true;
    }

    /// <summary>Stores the level number and the mode, and hands the intro choice to the level scene.</summary>
    public static void Apply(Engine engine, LaunchOptions options)
    {
        engine.System<LevelLaunch>().CloseIntro = options.CloseIntro;
        if (options.Level is not { } level)
        {
            engine.System<GameOptions>().AutoplayStory = options.Story && options.Autoplay;
            return;
        }
        engine.Session().StoryMode = options.Story;
        engine.Prefs.SetInt(GameNames.Prefs.Level, level);
    }
}
