/*
 * Feeds rewarded videos with scripted callbacks and checks that each request settles once and that
 * the game's state agrees with the payment. One test goes through all sequences up to a fixed
 * length for each purpose, network and thread choice; the other draws longer, partly delayed
 * sequences from a seed. Both hand a sequence to RewardWorld.Run and judge the RewardRun it
 * returns, with Earns deciding whether the sequence contains a reward. The worlds are reused
 * between runs, so state left behind by one session can show up in the next.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Ads;

// Whatever a network says about a rewarded video, in whatever order, how often or from which
// thread: one settlement per request, at most one payment, never a revive and a failed level both.
public sealed class RewardedSequenceTests
{
    /// <summary>
    /// The number of runs grows as a power of this: length 5 gives 1365 sequences for the four
    /// mobile callbacks and 3906 for the five video ones, per world.
    /// </summary>
    private const int LongestSequence = 5;

    /// <summary>The callbacks of a rewarded show on the mobile network: started, earned, closed, failed.</summary>
    private static readonly AdScriptStep[] MobileCallbacks =
        [new(AdCallback.Started), new(AdCallback.Earned), new(AdCallback.Completed), new(AdCallback.ShowFailed)];

    /// <summary>The callbacks of a rewarded show on the video network: started, finished in each of its three states, failed.</summary>
    private static readonly AdScriptStep[] VideoCallbacks =
    [
        new(AdCallback.Started), new(AdCallback.Completed, AdCompletion.Completed), new(AdCallback.Completed, AdCompletion.Skipped),
        new(AdCallback.Completed, AdCompletion.Unknown), new(AdCallback.ShowFailed),
    ];

    /// <summary>
    /// Gives four cases per purpose: each network, with and without a worker thread. A purpose
    /// added to the enum joins by itself, but RewardWorld.Prepare handles any purpose without its
    /// own case as a revive.
    /// </summary>
    public static TheoryData<RewardPurpose, bool, bool> Worlds
    {
        get
        {
            var data = new TheoryData<RewardPurpose, bool, bool>();
            foreach (var purpose in Enum.GetValues<RewardPurpose>())
            {
                foreach (var viaVideo in new[] { false, true })
                {
                    data.Add(purpose, viaVideo, false);
                    data.Add(purpose, viaVideo, true);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_sequence_of_up_to_five_callbacks_settles_once_and_pays_exactly_when_the_reward_was_earned(RewardPurpose purpose, bool viaVideo, bool workerThread)
    {
        var world = new RewardWorld(viaVideo, workerThread);
        var alphabet = viaVideo ? VideoCallbacks : MobileCallbacks;
        var count = 0;
        foreach (var sequence in Sequences(alphabet, LongestSequence))
        {
            var run = world.Run(purpose, sequence);
            // The place of the earning callback does not matter: a sequence that fails or closes
            // first and reports the reward afterwards must still pay.
            var earned = sequence.Any(s => Earns(s, viaVideo));
            var said = $"{purpose} via {(viaVideo ? "video" : "mobile")}{(workerThread ? " from a worker thread" : "")}: {Describe(sequence)}";
            Assert.True(run.Opened, said);
            Assert.True(run.Settlements == 1, $"{said} settled {run.Settlements} times");
            Assert.True(run.Paid == earned, $"{said} paid {run.Paid}");
            Assert.True(run.Effect == (earned ? Effect.Paid : Effect.None), $"{said} did {run.Effect}");
            Assert.False(run.Revived && run.Failed, $"{said} revived and failed");
            // With the check before it, a revive request must end in exactly one of the two: the
            // player revived or the level failed.
            Assert.True(purpose != RewardPurpose.Revive || run.Revived != run.Failed, $"{said} neither revived nor failed");
            count++;
        }
        // Compares with the sum of the powers of the alphabet's size, so a generator that skips
        // sequences cannot pass unnoticed.
        Assert.Equal(Enumerable.Range(0, LongestSequence + 1).Sum(n => (int)Math.Pow(alphabet.Length, n)), count);
        Assert.Equal(0, world.Engine.ExceptionCount);
    }

    [Fact]
    public void Thousands_of_seeded_sessions_with_late_repeated_and_missing_callbacks_each_settle_once_and_pay_at_most_once()
    {
        // An unset or unreadable variable falls back to the fixed seed. The seed is part of each
        // failure message, so a failing run can be repeated by setting it.
        var seed = ulong.TryParse(Environment.GetEnvironmentVariable("BLADEWARDEN_AD_FUZZ_SEED"), out var given) ? given : 20_260_105UL;
        var random = new SeededRandom(seed);
        RewardWorld[] worlds = [new(false, false), new(true, false), new(false, true), new(true, true)];
        var purposes = Enum.GetValues<RewardPurpose>();
        for (var i = 0; i < 4000; i++)
        {
            var world = worlds[random.Range(0, worlds.Length)];
            var purpose = purposes[random.Range(0, purposes.Length)];
            var alphabet = world.ViaVideo ? VideoCallbacks : MobileCallbacks;
            // Draws 0 to 8 callbacks, as the upper bound is exclusive, and delays about one in
            // four by up to 2.5 seconds. The array fixes the draws, so the run, the check and the
            // message see the same sequence.
            var sequence = Enumerable.Range(0, random.Range(0, 9))
                .Select(_ => alphabet[random.Range(0, alphabet.Length)] with { After = random.Range(0, 4) == 0 ? random.Range(0f, 2.5f) : 0f })
                .ToArray();
            var run = world.Run(purpose, sequence);
            var said = $"seed {seed}, session {i}: {purpose} via {(world.ViaVideo ? "video" : "mobile")}: {Describe(sequence)}";
            Assert.True(run.Opened, said);
            Assert.True(run.Settlements == 1, $"{said} settled {run.Settlements} times");
            Assert.True(run.Effect == (run.Paid ? Effect.Paid : Effect.None), $"{said} paid {run.Paid} but did {run.Effect}");
            // This holds one way only: a payment needs an earned reward, but an earned reward may
            // go unpaid here, unlike in the exhaustive test.
            Assert.True(!run.Paid || sequence.Any(s => Earns(s, world.ViaVideo)), $"{said} paid without the reward earned");
            Assert.False(run.Revived && run.Failed, $"{said} revived and failed");
        }
        Assert.All(worlds, w => Assert.Equal(0, w.Engine.ExceptionCount));
    }

    // The mobile network says "earned" on its own; on the video network the finish in its completed state is the reward.
    private static bool Earns(AdScriptStep step, bool viaVideo) =>
        viaVideo ? step is { Callback: AdCallback.Completed, Completion: AdCompletion.Completed } : step.Callback == AdCallback.Earned;

    /// <summary>
    /// Walks the sequences depth first, giving each one before its extensions. For callbacks a and
    /// b and length 2 the order is empty, a, aa, ab, b, ba, bb, which is 1 + 2 + 4 = 7.
    /// </summary>
    private static IEnumerable<AdScriptStep[]> Sequences(AdScriptStep[] alphabet, int longest)
    {
        var current = new List<AdScriptStep>();
        IEnumerable<AdScriptStep[]> From(int depth)
        {
            // Hands out a copy, because the one working list is shared by all depths and changes
            // as the walk goes on.
            yield return [.. current];
            if (depth == longest)
            {
                yield break;
            }
            foreach (var step in alphabet)
            {
                current.Add(step);
                foreach (var longer in From(depth + 1))
                {
                    yield return longer;
                }
                // Restores the prefix before the next callback is tried at this depth.
                current.RemoveAt(current.Count - 1);
            }
        }
        return From(0);
    }

    /// <summary>
    /// Names the sequence for failure messages. A completion also shows its state, as in "completed
    /// Skipped", since on the video network that state decides the payment.
    /// </summary>
    private static string Describe(AdScriptStep[] sequence) =>
        sequence.Length == 0 ? "no callback" : string.Join(", ", sequence.Select(s => s.Callback == AdCallback.Completed ? $"completed {s.Completion}" : AdFaults.NameOf(s.Callback)));
}
