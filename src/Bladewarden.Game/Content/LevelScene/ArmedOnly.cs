using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>Shows its children only while the level's player holds a weapon: the combo buttons.</summary>
public sealed class ArmedOnly : Behaviour
{
    protected override void OnLateFrame()
    {
        var armed = Engine.Level().Controller?.Player?.GetBehaviour<PlayerLoadout>() is { Kind: not WeaponKind.Unarmed };
        for (var i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (child.ActiveSelf != armed)
            {
                child.SetActive(armed);
            }
        }
    }
}
