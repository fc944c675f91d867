using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.FightHud;

/// <summary>
/// Shows the children of a row (the combo buttons) only while the level's player holds a weapon.
/// It sits outside the row's hidden parents, so the buttons follow even while the prompts show
/// instead and read the buttons' showing.
/// </summary>
public sealed class ArmedOnly : Behaviour
{
    private SceneObject? _row;

    public void Wire(SceneObject row) => _row = row;

    protected override void OnLateFrame()
    {
        if (_row is null)
        {
            return;
        }
        var armed = Engine.Level().Controller?.Player?.GetBehaviour<PlayerLoadout>() is { Kind: not WeaponKind.Unarmed };
        for (var i = 0; i < _row.ChildCount; i++)
        {
            var child = _row.GetChild(i);
            if (child.ActiveSelf != armed)
            {
                child.SetActive(armed);
            }
        }
    }
}
