using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// The clip library every fighter shares, by the state names the content contract uses.
/// Clips are immutable once built and shared by every engine and character.
/// </summary>
public static class FighterClips
{
    private static readonly Lazy<IReadOnlyDictionary<string, MotionClip>> Library = new(Build);

    private static readonly string[] BaseNames =
    [
        "Idle", "FightStance", "Walk", "Run", "WalkBack", "StrafeLeft", "StrafeRight",
        "Jump", "Fall", "Land",
        "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "Block",
        "Hit1", "Hit2", "Sword_Hit_L_1", "Sword_Hit_C_1", "Sword_Hit_R_2", "Recoil",
        "KnockDown", "StandingUp", "StandUp@FromBelly",
        "Died1", "Died2", "Died3", "Death", "KO", "kick_ko", "LastAttack_Death",
        "Victory", "Pick_Down", "Start", "HighBack",
    ];

    /// <summary>Every clip name, in the order the gallery shows them.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. BaseNames,
        .. SwordClips.ByAttack,
        SwordClips.Finisher,
    ];

    /// <summary>
    /// The moment each strike lands (or a hand reaches its mark), as normalized time:
    /// where controllers put their impact events ("Check4Hit", the pick-up, the draw).
    /// </summary>
    public static IReadOnlyDictionary<string, float> Impacts { get; } = new Dictionary<string, float>
    {
        ["Punch1"] = 0.34f,
        ["Punch2"] = 0.38f,
        ["Punch3"] = 0.42f,
        ["Kick1"] = 0.42f,
        ["Kick2"] = 0.45f,
        ["Kick3"] = 0.48f,
        ["kick_ko"] = 0.52f,
        ["Pick_Down"] = 0.45f,
        ["HighBack"] = 0.45f,
        ["KnockDown"] = 0.58f,
        ["Died1"] = 0.55f,
        ["Died2"] = 0.6f,
        ["Died3"] = 0.62f,
        ["Death"] = 0.9f,
        ["LastAttack_Death"] = 0.88f,
        [SwordClips.Finisher] = SwordClips.FinisherCut,
    };

    public static IReadOnlyDictionary<string, MotionClip> All => Library.Value;

    /// <summary>The clip of that name; a clear error for a name the library does not have.</summary>
    public static MotionClip Get(string name) =>
        All.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"the fighter clip library has no clip '{name}'; known: {string.Join(", ", Names)}");

    private static Dictionary<string, MotionClip> Build()
    {
        MotionClip[] clips =
        [
            .. LocomotionClips.All(),
            .. StrikeClips.All(),
            .. ReactionClips.All(),
            .. FallClips.All(),
            .. MomentClips.All(),
            .. SwordClips.All(),
        ];
        var byName = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
        var missing = Names.Where(n => !byName.ContainsKey(n)).ToList();
        return missing.Count == 0
            ? byName
            : throw new InvalidOperationException($"fighter clips missing: {string.Join(", ", missing)}");
    }
}
