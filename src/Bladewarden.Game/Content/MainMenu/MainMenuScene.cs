using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The main menu (build index 0, the game's first scene): the persistent ad facade and
/// sound manager, the showroom in 3D, the menu's interface and its controller.
/// </summary>
public static class MainMenuScene
{
    public const string Name = GameNames.Scenes.MainMenu;

    private static readonly Lazy<IReadOnlyList<CharacterEntry>> Catalogue = new(CharacterCatalog.Load);

    public static void Build(Engine engine)
    {
        var scene = engine.CreateObject(Name);
        AdSetup.Build(engine);
        Sounds(engine);
        Showroom.Camera(engine, scene);
        var menu = MainMenuManager.AddTo(engine.CreateObject("MainMenuManager", scene));
        var stage = new ShowroomStage
        {
            Hall = Showroom.Geraj(engine, scene),
            Models = Showroom.Models(engine, scene, Catalogue.Value),
            Catalogue = Catalogue.Value,
        };
        var links = PublisherLinksFile.Load();
        foreach (var problem in links.Problems)
        {
            engine.Log.Warn(problem);
        }
        menu.Wire(MenuPanels.Build(engine, menu, stage, links));
        var options = engine.System<GameOptions>();
        if (options.Autoplay && !options.AutoplayReturnsToMenu)
        {
            engine.CreateObject("MenuBot").AddBehaviour<MenuAutoplay>();
        }
    }

    // A later copy (the menu loaded again) removes itself at once, so the music plays on unbroken.
    private static void Sounds(Engine engine)
    {
        var holder = engine.CreateObject("SoundManager");
        var click = engine.CreateObject("ButtonClick", holder).AddBehaviour<AudioSource>(s => s.Clip = GameSounds.Get(GameSounds.Click));
        var music = engine.CreateObject("BackgroundMusic", holder).AddBehaviour<AudioSource>(s =>
        {
            s.Clip = GameSounds.Get(GameSounds.MusicLoop);
            s.Loop = true;
            s.PlayOnStart = true;
        });
        holder.AddBehaviour<SoundManager>(m => m.Wire(click, music));
    }
}
