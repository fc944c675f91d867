namespace Bladewarden.Game.Enemies;

/// <summary>
/// When a sword fighter parries the player's strokes: after a random number of them drawn from its
/// design's range, or after every n-th one; and the parry itself, a guard toward the stroke.
/// </summary>
public sealed class ParryRhythm
{
    private const float GuardFade = 0.01f;

    /// <summary>The fighter's guard against the player's strokes 1 to 6.</summary>
    private static readonly string[] Guards =
        ["Sword_Block_Right1", "Sword_Block_Left1", "Sword_Block_Right3", "Sword_Block_Right2", "Sword_Block_Left3", "Sword_Block_Right3"];

    private readonly SwordFighter _fighter;

    internal ParryRhythm(SwordFighter fighter) => _fighter = fighter;

    /// <summary>Player strokes to take before the next parry, in the random rhythm.</summary>
    public int StrokesBeforeParry { get; private set; }

    /// <summary>Player strokes taken since the last parry decision.</summary>
    public int StrokesTaken { get; private set; }

    /// <summary>The player's next stroke that reaches the fighter is parried.</summary>
    public bool Open { get; set; }

    /// <summary>The player's current stroke is parried.</summary>
    public bool Parrying { get; set; }

    internal void Start()
    {
        if (_fighter.Settings is { Design: { UsesBlock: true } design })
        {
            StrokesBeforeParry = _fighter.Engine.Random.Range(design.MinBlock, design.MaxBlock);
        }
    }

    /// <summary>Counts a stroke taken; when the rhythm says so, the next stroke is to be parried.</summary>
    internal void Count()
    {
        if (_fighter.Settings is not { Design: { UsesBlock: true } design })
        {
            return;
        }
        StrokesTaken++;
        if (design.BlocksOnStrokeNumber)
        {
            if (StrokesTaken >= design.BlockEvery)
            {
                StrokesTaken = 0;
                Open = true;
            }
            return;
        }
        if (StrokesTaken >= StrokesBeforeParry)
        {
            Open = true;
            StrokesBeforeParry = _fighter.Engine.Random.Range(design.MinBlock, design.MaxBlock);
            StrokesTaken = 0;
        }
    }

    /// <summary>Parries the player's stroke 1 to 6 with the guard toward it; another number only marks the parry.</summary>
    internal void Parry(int stroke)
    {
        Parrying = true;
        if (stroke is >= 1 and <= 6)
        {
            _fighter.Brain?.Machine?.CrossFade(Guards[stroke - 1], GuardFade);
        }
    }
}
