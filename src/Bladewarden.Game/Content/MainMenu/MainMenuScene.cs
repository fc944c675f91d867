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

    private static readonly Lazy<IReadOnlyList<Data>> Catalogue = new(CharacterCatalog.Load);

    public static void Build(Engine engine)
    {
        var scene = engine.CreateObject(Name);
        engine.CreateObject("AdManager").AddBehaviour<AdManager>();
        Sounds(engine);
        Showroom.Camera(engine, scene);
        var controller = engine.CreateObject("MainMenuManager", scene);
        var menu = controller.AddBehaviour<MainMenuManager>();
        menu.charactersData = new CharactersData { data = [.. Catalogue.Value] };
        menu.Geraj = Showroom.Geraj(engine, scene);
        menu.characters = Showroom.Models(engine, scene, Catalogue.Value);
        MenuPanels.Build(engine, menu);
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
        holder.AddBehaviour<SoundManager>(m =>
        {
            m.buttonClick_audioSoruce = click;
            m.backgroundMusic_audioSoruce = music;
        });
    }
}
