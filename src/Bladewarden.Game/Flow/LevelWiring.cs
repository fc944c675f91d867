using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>What the level scene hands its controller: the stage's objects, the level's sounds, the designer's switches and links, the interface.</summary>
public sealed record LevelWiring
{
    /// <summary>The player's follow camera; the level's one-shot sounds play where it is.</summary>
    public FollowCamera? FollowCamera { get; init; }

    /// <summary>The camera of the start pose, hidden when the pose ends.</summary>
    public SceneObject? StartupCamera { get; init; }

    /// <summary>The action camera a knock-out switches on.</summary>
    public SceneObject? ActionCamera { get; init; }

    /// <summary>The arrow that guides the player to the next meeting point.</summary>
    public GuideArrow? Arrow { get; init; }

    public SceneObject? Horse { get; init; }

    /// <summary>The level's own music loop.</summary>
    public AudioSource? MusicLoop { get; init; }

    public AudioClip? CompleteSound { get; init; }

    public AudioClip? FailedSound { get; init; }

    /// <summary>Designer switch: every frame takes the health of every living enemy.</summary>
    public bool KnockOutEveryEnemy { get; init; }

    /// <summary>Designer switch: the player's block parries the sword fighters' strokes.</summary>
    public bool SwordLevel { get; init; }

    /// <summary>Designer switch: the level ends at its last checkpoint.</summary>
    public bool EndsAtLastCheckpoint { get; init; }

    /// <summary>The combo object sets, one per combo style.</summary>
    public IReadOnlyList<SceneObject> ComboSets { get; init; } = [];

    /// <summary>The publisher's links: the rate prompt opens the game's store page, the pause and level-complete panels' code 4 another title's.</summary>
    public Ads.PublisherLinks Links { get; init; } = Ads.PublisherLinks.None;

    public LevelScreens Screens { get; init; } = new();

    public LevelHud Hud { get; init; } = new();
}
