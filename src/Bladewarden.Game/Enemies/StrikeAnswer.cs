using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The answer to one of the player's unarmed strikes as a reusable routine: a knockdown waits
/// while the enemy lies, then it rises or is removed; a reel or a death needs no wait.
/// </summary>
internal sealed class StrikeAnswer : RoutineBody
{
    private readonly EnemyReactions _reactions;
    private bool _down;

    public StrikeAnswer(EnemyReactions reactions) => _reactions = reactions;

    public override bool MoveNext()
    {
        if (_down)
        {
            _reactions.RiseOrGo();
            return false;
        }
        if (!_reactions.Answer(out var downTime))
        {
            return false;
        }
        _down = true;
        Current = _reactions.Waits.Scaled(downTime);
        return true;
    }

    protected override void Restart() => _down = false;
}
