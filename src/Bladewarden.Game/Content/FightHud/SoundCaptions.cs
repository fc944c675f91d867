/*
 * Looks up a sound clip's name in one fixed table, built once and only read afterwards, and gives
 * the bracketed words to caption it with.
 */
using System.Collections.Frozen;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Enemies.Cast;

namespace Bladewarden.Game.Content.FightHud;

/// <summary>What the fight's sounds are, in words, for the captions; sounds not named here (music, clicks) go uncaptioned.</summary>
internal static class SoundCaptions
{
    /// <summary>
    /// Keys match exactly, case included. The indexer form lets a later entry with an equal key
    /// silently replace an earlier one, where Add would throw.
    /// </summary>
    private static readonly FrozenDictionary<string, string> ByClip = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [GameSounds.Punch] = "[a blow lands]",
        [GameSounds.Clang] = "[blocked: steel rings]",
        [GameSounds.Whoosh] = "[a strike swishes]",
        [GameSounds.BodyFall] = "[someone hits the ground]",
        [GameSounds.Shout] = "[a fighting shout]",
        [GameSounds.Pickup] = "[a weapon taken up]",
        [GameSounds.WeaponDrop] = "[a weapon dropped]",
        [CombatSounds.Grunt] = "[a grunt of pain]",
        [CombatSounds.Cry] = "[a cry of pain]",
        [CombatSounds.Groan] = "[a dying groan]",
        [CombatSounds.FemaleGroan] = "[a dying groan]",
        [CombatSounds.Thud] = "[a heavy thud]",
        [LevelSounds.WaveStart] = "[a gong: the next wave comes]",
        [LevelSounds.WaveEnd] = "[a bright chime]",
        [LevelSounds.Failed] = "[a falling note: defeat]",
        [LevelSounds.Stamp] = "[a heavy stamp]",
        [LevelSounds.Typing] = "[coins counting up]",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// An unlisted clip gives null rather than an exception, so callers must handle null; a null
    /// clip throws. Both groan clips, for example, give "[a dying groan]".
    /// </summary>
    public static string? Of(string clip) => ByClip.TryGetValue(clip, out var caption) ? caption : null;
}
