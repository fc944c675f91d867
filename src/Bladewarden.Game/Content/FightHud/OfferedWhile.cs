using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.FightHud;

/// <summary>
/// Shows on-screen buttons only while what they do can be done: the combos while the level's
/// player holds a weapon, the mount while he can climb on a horse or sits on one. It sits outside
/// the buttons' hidden parents, so they follow even while the prompts show instead and read the
/// buttons' showing.
/// </summary>
public sealed class OfferedWhile : Behaviour
{
    private readonly List<SceneObject> _buttons = [];
    private Func<LevelContext, bool>? _when;

    public static bool Armed(LevelContext level) => level.Controller?.Player?.GetBehaviour<PlayerLoadout>() is { Kind: not WeaponKind.Unarmed };

    public static bool Riding(LevelContext level) => level.Controller?.Player?.GetBehaviour<Rider>() is { } rider && (rider.CanMount || rider.IsMounted);

    public void Wire(Func<LevelContext, bool> when, IEnumerable<SceneObject> buttons)
    {
        _when = when;
        _buttons.Clear();
        _buttons.AddRange(buttons);
    }

    protected override void OnLateFrame()
    {
        if (_when is null)
        {
            return;
        }
        var shown = _when(Engine.Level());
        foreach (var button in _buttons)
        {
            if (button.ActiveSelf != shown)
            {
                button.SetActive(shown);
            }
        }
    }
}
