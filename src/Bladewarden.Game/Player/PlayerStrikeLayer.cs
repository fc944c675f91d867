using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player;

/// <summary>
/// The layer of the player's animation that holds his strikes, reactions, knockdowns and death,
/// over the whole body: the enemies read it by its number, 5. It rests in an empty state that
/// lets the base layer's walking show through.
/// </summary>
public static class PlayerStrikeLayer
{
    public const int Index = 5;
    public const string Name = "Strike Layer";
    public const string Rest = "Empty";

    /// <summary>Adds the strike layer with its resting state, after empty layers up to its number.</summary>
    public static AnimationLayer AddTo(AnimationController controller)
    {
        if (controller.Layers.Count > Index)
        {
            throw new ArgumentException($"controller '{controller.Name}' already has {controller.Layers.Count} layers; the strike layer must be number {Index}", nameof(controller));
        }
        for (var i = controller.Layers.Count; i < Index; i++)
        {
            // Nothing plays on these; they only keep the strike layer at the number the enemies read.
            controller.AddLayer($"Layer {i}").AddState(Rest);
        }
        var layer = controller.AddLayer(Name);
        layer.AddState(Rest);
        return layer;
    }
}
