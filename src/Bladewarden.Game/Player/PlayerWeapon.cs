/*
 * Holds a move set number and publishes the weapon enabled last through the static Instance.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>A weapon's move set number; publishes itself when enabled.</summary>
public sealed class PlayerWeapon : Behaviour
{
    public static PlayerWeapon? Instance;

    public int moveSetID;

    protected override void OnEnabled() => Instance = this;

    /// <summary>
    /// Clears only its own reference, so destroying an older weapon leaves a newer one published.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
