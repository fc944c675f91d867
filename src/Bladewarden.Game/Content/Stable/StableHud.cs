using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Stable;

/// <summary>
/// What the stable's screen says about riding: the mount button while a horse is in reach,
/// the dismount button in the saddle, the horse's health bar while riding, and a line of
/// what the rider can do now. It changes a widget only when what it shows changes.
/// </summary>
public sealed class StableHud : Behaviour
{
    private RidingPhase _shownPhase = (RidingPhase)(-1);
    private bool _shownCanMount;

    public Rider? Rider { get; set; }

    public SceneObject? MountButton { get; set; }

    public SceneObject? DismountButton { get; set; }

    public SceneObject? HorsePanel { get; set; }

    public UiImage? HorseBar { get; set; }

    public UiText? HorseHealth { get; set; }

    public UiText? Status { get; set; }

    protected override void OnLateFrame()
    {
        if (Rider is null)
        {
            return;
        }
        var canMount = Rider.CanMount;
        if (Rider.Phase != _shownPhase || canMount != _shownCanMount)
        {
            _shownPhase = Rider.Phase;
            _shownCanMount = canMount;
            MountButton?.SetActive(canMount);
            DismountButton?.SetActive(Rider.IsMounted);
            HorsePanel?.SetActive(Rider.IsRiding);
            if (Status is not null)
            {
                Status.Text = Say(Rider.Phase, canMount);
            }
        }
        if (Rider.CurrentHorse is { } horse && HorseBar is not null)
        {
            HorseBar.FillAmount = horse.Stats.Health.Fraction;
            HorseHealth?.SetNumber((int)MathF.Ceiling(horse.Stats.Health.Value), "%");
        }
    }

    private static string Say(RidingPhase phase, bool canMount) => phase switch
    {
        RidingPhase.Mounting => "Mounting...",
        RidingPhase.Mounted => "Riding: Shift gallops, left and right click strike, R rears, F or RB dismounts",
        RidingPhase.Dismounting => "Dismounting...",
        _ => canMount ? "F or RB: mount the horse" : "Walk up to the horse",
    };
}
