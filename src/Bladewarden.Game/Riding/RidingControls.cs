using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Riding;

/// <summary>The level's riding interface: the mount and dismount buttons, the control sets for riding and for walking, and the horse's status.</summary>
public sealed record RidingControls
{
    public static RidingControls None { get; } = new();

    public SceneObject? MountButton { get; init; }

    public SceneObject? DismountButton { get; init; }

    /// <summary>The controls shown while riding, the horse's status among them.</summary>
    public SceneObject? MountControls { get; init; }

    /// <summary>The controls shown while walking.</summary>
    public SceneObject? UnmountControls { get; init; }

    /// <summary>Everything about mounting that goes when the horse dies.</summary>
    public SceneObject? MountingUi { get; init; }

    public UiImage? HorseHealthBar { get; init; }

    public UiText? HorseHealthPercent { get; init; }
}
