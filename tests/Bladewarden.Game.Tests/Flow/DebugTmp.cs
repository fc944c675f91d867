/*
 * Runs levels 9 and 7 on autoplay and logs, frame by frame, how far flying arrows and shuriken
 * stars are from the player, handing the log out as the message of Assert.Fail.
 */
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Flow;
namespace Bladewarden.Game.Tests.Flow;
public sealed class DebugTmp
{
    [Theory]
    [InlineData(9)]
    [InlineData(7)]
    public void Dbg(int level)
    {
        var h = new LevelHarness(level, closeIntro: true, autoplay: true, seed: 1);
        var log = new System.Text.StringBuilder();
        var found = 0;
        // Ends after 7199 frames or 400 log entries; a projectile adds an entry for every frame it
        // is seen.
        for (var f = 1; f < 60 * 120 && found < 400; f++)
        {
            h.Frames(1);
            var arrows = new List<ArcherArrow>();
            foreach (var root in h.Engine.RootObjects)
            {
                if (root.ActiveSelf && root.GetBehaviour<ArcherArrow>() is { HasHit: false } a) { log.Append($"\nARROW f={f} d={System.Numerics.Vector3.Distance(root.Position, h.Controller.Player!.Position):0.0}"); found++; }
                if (root.ActiveSelf && root.GetBehaviour<ShurikenStar>() is { } st) { log.Append($"\nSTAR f={f} d={System.Numerics.Vector3.Distance(root.Position, h.Controller.Player!.Position):0.0}"); found++; }
            }
        }
        Assert.Fail(log.ToString());
    }
}
