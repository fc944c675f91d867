/*
 * Checks that a stepped clock begins at its given instant and then follows the engine's unscaled
 * time. The engine reads the clock as a service, and Follow ties the clock to that engine's Time,
 * so the engine has to exist first.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Services;

public sealed class SteppedLocalClockTests
{
    private static readonly DateTimeOffset Start = new(2027, 1, 6, 9, 0, 0, TimeSpan.FromHours(1));

    [Fact]
    public void It_starts_at_its_instant_and_moves_on_with_the_engines_unscaled_frame_time_keeping_its_offset()
    {
        var clock = new SteppedLocalClock(Start);
        var engine = new Engine(new EngineServices { Clock = clock });
        Assert.Equal(Start, engine.Clock.Now);
        clock.Follow(engine.Time);
        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
        }
        engine.Time.Scale = 0f;
        for (var i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
        }
        var now = engine.Clock.Now;
        // 60 frames at normal scale plus 120 at scale zero make 180 / 60 = 3 seconds.
        Assert.Equal(3.0, (now - Start).TotalSeconds, 3);
        Assert.Equal(TimeSpan.FromHours(1), now.Offset);
    }
}
