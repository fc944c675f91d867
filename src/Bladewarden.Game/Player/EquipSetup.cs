using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// What the scene hands the equip behaviour: the hand and back sockets of the carried weapon,
/// the weapon carried from the start, and a left-hand weapon with its own sockets, if any.
/// </summary>
public sealed record EquipSetup(SceneObject? HandSocket, SceneObject? BackSocket)
{
    public SceneObject? Weapon { get; init; }

    public SceneObject? LeftHandWeapon { get; init; }

    public SceneObject? LeftHandSocket { get; init; }

    public SceneObject? LeftBackSocket { get; init; }
}
