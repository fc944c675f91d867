using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>What the run's report tells of the fights: the enemy strikes begun, those begun out of the follow camera's picture, and the move that finished the level's last enemy.</summary>
public sealed class FightTally : EngineSystem
{
    public int Strikes { get; private set; }

    public int OffscreenStrikes { get; private set; }

    /// <summary>The player's animation state of the level's last finishing move; empty until one is made.</summary>
    public string Finish { get; private set; } = "";

    public void CountStrike(bool offscreen)
    {
        Strikes++;
        if (offscreen)
        {
            OffscreenStrikes++;
        }
    }

    public void Finished(string state) => Finish = state;
}
