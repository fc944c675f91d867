using System.Numerics;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The spin wheel's face: eight coloured sectors in a gold rim with lights, turned by the
/// wheel's animation. When a spin state begins it turns from where it stands, several times
/// over, onto that prize's sector, slowing to a stop; the prize labels ride round with it.
/// </summary>
internal sealed class WheelFace : UiWidget
{
    private const float RimUnits = 22f;
    private const float LightUnits = 16f;

    private static readonly Rgba[] Sectors =
    [
        Rgba.FromHex(0x3C5A99), Rgba.FromHex(0xF28C28), Rgba.FromHex(0x2E9C8F), Rgba.FromHex(0xD9434B),
        Rgba.FromHex(0x6A4FB3), Rgba.FromHex(0x3DBE6C), Rgba.FromHex(0x2B7FC2), Rgba.FromHex(0xC2571F),
    ];

    private static readonly Rgba Rim = Rgba.FromHex(0xE9A21A);
    private static readonly Rgba RimEdge = Rgba.FromHex(0x7A4A0A);

    private readonly Dictionary<int, int> _prizeOfState = [];
    private AnimationStateMachine? _machine;
    private ImageAsset? _disc;
    private IReadOnlyList<UiRect> _labels = [];
    private float _labelRadius;
    private int _spinState;
    private float _from;
    private float _to;
    private float _lastTime;

    /// <summary>The wheel's turn, clockwise in degrees from its rest.</summary>
    public float Angle { get; private set; }

    /// <summary>The prize under the pointer now.</summary>
    public int PrizeUnderPointer
    {
        get
        {
            var onWheel = ((360f - (Angle % 360f)) % 360f) / SpinAnimation.SectorDegrees;
            return (int)onWheel % RewardTable.PrizeNames.Count;
        }
    }

    /// <summary>Follows this machine's spin states; the labels (one per prize, in order) ride at this radius from the middle; round shapes are cut from the disc.</summary>
    public void Wire(AnimationStateMachine machine, IReadOnlyList<UiRect> labels, float labelRadius, ImageAsset disc)
    {
        _machine = machine;
        _disc = disc;
        _labels = labels;
        _labelRadius = labelRadius;
        for (var i = 0; i < RewardTable.PrizeNames.Count; i++)
        {
            _prizeOfState[AnimationHash.Of(SpinAnimation.SpinState(RewardTable.PrizeNames[i]))] = i;
        }
        PlaceLabels();
    }

    protected override void BeforeLayout()
    {
        if (_machine is not null && _machine.GetCurrentStateInfo(0) is { IsValid: true } state && _prizeOfState.TryGetValue(state.NameHash, out var prize))
        {
            // A new spin state, or the same prize's spin started over.
            if (state.NameHash != _spinState || state.NormalizedTime < _lastTime)
            {
                BeginSpin(state.NameHash, prize);
            }
            _lastTime = state.NormalizedTime;
            Angle = _from + ((_to - _from) * SpinAnimation.Turned(state.NormalizedTime));
        }
        PlaceLabels();
    }

    protected override void Draw(in UiDrawContext c)
    {
        if (_disc is not { } disc)
        {
            return;
        }
        var list = c.List;
        var box = c.Screen;
        list.Sprite(disc, box.Offset(new Vector2(0f, c.Px(12f))), UiPalette.Shadow);
        list.Sprite(disc, box, RimEdge);
        list.Sprite(disc, box.Inflate(-c.Px(4f)), Rim);
        var face = box.Inflate(-c.Px(RimUnits));
        list.Sprite(disc, face.Inflate(c.Px(3f)), RimEdge);
        for (var i = 0; i < Sectors.Length; i++)
        {
            list.Pie(face, Angle + (i * SpinAnimation.SectorDegrees), SpinAnimation.SectorDegrees, Sectors[i], disc);
        }
        var centre = box.Center;
        var lightRadius = (box.Width * 0.5f) - c.Px(RimUnits * 0.5f);
        var light = c.Px(LightUnits);
        for (var i = 0; i < Sectors.Length * 2; i++)
        {
            var at = centre + (Direction(Angle + (i * SpinAnimation.SectorDegrees * 0.5f)) * lightRadius);
            // Small round lights as round rectangles: a big disc shrunk that far would sample as a square.
            list.Rect(new UiBox(at.X - (light * 0.5f), at.Y - (light * 0.5f), light, light), i % 2 == 0 ? Rgba.White : Rgba.FromHex(0xFFF1B8), light * 0.5f);
        }
    }

    // A spin starts from where the wheel stands and ends on the prize, always turning forward.
    private void BeginSpin(int state, int prize)
    {
        _spinState = state;
        _from = Angle % 360f;
        var ahead = (SpinAnimation.LandingAngle(prize) - _from + 720f) % 360f;
        _to = _from + (SpinAnimation.Turns * 360f) + ahead;
    }

    private void PlaceLabels()
    {
        for (var i = 0; i < _labels.Count; i++)
        {
            _labels[i].Offset = Direction(Angle + ((i + 0.5f) * SpinAnimation.SectorDegrees)) * _labelRadius;
        }
    }

    // Clockwise from the top, y down.
    private static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }
}
