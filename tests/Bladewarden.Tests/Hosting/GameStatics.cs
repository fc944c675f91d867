namespace Bladewarden.Tests.Hosting;

/// <summary>Whole runs that play the game's levels share its static level state (the story flag), so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class GameStatics
{
    public const string Name = "game statics";
}
