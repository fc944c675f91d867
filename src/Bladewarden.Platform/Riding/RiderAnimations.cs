using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The riding layer a rider's animation controller needs: over the whole body, in an empty
/// state that shows nothing on foot, it plays the approach, the climb on and off, the seat and
/// the mounted strikes, each strike with its hit window and its impact event.
/// </summary>
public static class RiderAnimations
{
    public const string LayerName = "Riding";
    public const string Empty = "Empty";
    public const string Approach = "Approach";
    public const string MountLeft = "MountLeft";
    public const string MountRight = "MountRight";
    public const string DismountLeft = "DismountLeft";
    public const string DismountRight = "DismountRight";
    public const string Ride = "Ride";
    public const string RideFast = "RideFast";

    /// <summary>Float: the horse's speed against its gallop, 0 to 1.</summary>
    public const string HorsePace = "HorsePace";

    /// <summary>
    /// The operation called on the rider's behaviours when a mounted strike lands, with the
    /// strike's attack number (above 0 to the right, below 0 to the left).
    /// </summary>
    public const string StrikeImpactEvent = "MountedStrikeImpact";

    /// <summary>Strikes to each side; attack numbers run 1 to this (right) and -1 to minus this (left).</summary>
    public const int StrikesPerSide = 2;

    private const float Fast = 0.55f;

    private static readonly string[] RightStrikes = ["StrikeRight1", "StrikeRight2"];
    private static readonly string[] LeftStrikes = ["StrikeLeft1", "StrikeLeft2"];

    /// <summary>The strike state of an attack number: 1 and 2 to the right, -1 and -2 to the left.</summary>
    public static string StrikeName(int attack)
    {
        var index = Math.Abs(attack) - 1;
        if (attack == 0 || index >= StrikesPerSide)
        {
            throw new ArgumentOutOfRangeException(nameof(attack), $"mounted strikes are numbered 1 to {StrikesPerSide} either side, not {attack}");
        }
        return attack > 0 ? RightStrikes[index] : LeftStrikes[index];
    }

    /// <summary>Adds the riding layer (and its parameter) on top of a controller's layers; a controller that has it keeps it.</summary>
    public static AnimationLayer AddTo(AnimationController controller)
    {
        foreach (var existing in controller.Layers)
        {
            if (existing.Name == LayerName)
            {
                return existing;
            }
        }
        if (controller.FindParameter(AnimationHash.Of(HorsePace)) is null)
        {
            controller.AddFloat(HorsePace);
        }
        var layer = controller.AddLayer(LayerName);
        layer.Mask = BodyMask.All;
        layer.AddState(Empty);
        foreach (var name in (string[])[Approach, MountLeft, MountRight, DismountLeft, DismountRight, Ride, RideFast])
        {
            layer.AddState(name, RiderClips.Get(name));
        }
        var ride = layer.FindState(Ride)!;
        var fast = layer.FindState(RideFast)!;
        ride.AddTransition(RideFast, 0.3f).When(HorsePace, ConditionMode.Greater, Fast);
        fast.AddTransition(Ride, 0.3f).When(HorsePace, ConditionMode.Less, Fast);
        for (var n = 1; n <= StrikesPerSide; n++)
        {
            AddStrike(layer, n);
            AddStrike(layer, -n);
        }
        return layer;
    }

    private static void AddStrike(AnimationLayer layer, int attack)
    {
        var name = StrikeName(attack);
        layer.AddState(name, RiderClips.Get(name))
            .AddHandler(new AttackWindow(RiderClips.StrikeImpact - 0.14f, RiderClips.StrikeImpact + 0.12f))
            .AddEvent(RiderClips.StrikeImpact, StrikeImpactEvent, CallArgument.Of(attack))
            .AddTransition(Ride, 0.15f).AtExitTime(0.95f);
    }
}
