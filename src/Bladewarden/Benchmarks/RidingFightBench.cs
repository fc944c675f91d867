using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The real game on its first ridden level, played by the bot: once it sits on the horse and fights
/// the first wave, eight more enemies are woken around it, so the rider, the horse, the mounted
/// strikes, the enemies' strikes at the horse and the horse's status are all at work.
/// </summary>
public sealed class RidingFightBench : IBenchScenario
{
    public const int Level = 12;
    public const int Enemies = 8;

    /// <summary>Frames after which the bot has mounted and reached the first wave.</summary>
    private const int RideFrames = 700;

    private BenchLevel? _level;

    public string Name => "riding_fight";

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Setup()
    {
        _level = new BenchLevel(Level);
        _level.Run(RideFrames);
        _level.AddCrowd(Enemies);
        _level.Engine.Level().Services?.WakeEnemies();
    }

    public void RunFrame() => _level!.Run(1);

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var engine = _level!.Engine;
        var rider = engine.Level().Controller?.Player?.GetBehaviour<Rider>();
        yield return new("mounted", rider is { IsMounted: true } ? "1" : "0");
        yield return new("enemies", engine.Tags.Count(GameNames.Tags.Enemy).ToString(CultureInfo.InvariantCulture));
        yield return new("mounted_frames", engine.System<Game.Riding.RidingTally>().Frames.ToString(CultureInfo.InvariantCulture));
        yield return new("exceptions", engine.ExceptionCount.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose() => _level?.Dispose();
}
