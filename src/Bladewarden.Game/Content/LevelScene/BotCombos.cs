using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The level bot's sword play: an armed fighter mixes his style's combo buttons in with the plain strikes.</summary>
internal static class BotCombos
{
    // Of ten strikes, this many are combos.
    private const int CombosInTen = 6;

    /// <summary>The combo button to press for the next strike, or null for a plain one (always for bare fists).</summary>
    public static string? Pick(Engine engine, SceneObject player)
    {
        if (player.GetBehaviour<PlayerLoadout>() is not { Kind: not WeaponKind.Unarmed })
        {
            return null;
        }
        return engine.Random.Range(0, 10) < CombosInTen ? SwordComboInputs.Names[engine.Random.Range(0, SwordComboTable.ButtonCount)] : null;
    }
}
