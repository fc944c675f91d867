/*
 * Adds a scarf and a starred sash to an enemy whose body is already built, finding the head and
 * chest by their bone names. Sizes are fixed, not scaled by the body's height as the archer's
 * clothes are.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Enemies.Ranged.Cast.RangedModels;

namespace Bladewarden.Game.Enemies.Ranged.Cast;

/// <summary>What marks a shuriken thrower of the gang at a glance: a dark scarf over the face and a sash of stars.</summary>
public static class RangedLooks
{
    private static readonly Rgba Scarf = Rgba.FromHex(0x18181E);
    private static readonly Rgba Sash = Rgba.FromHex(0xB02A20);
    private static readonly Rgba Steel = Rgba.FromHex(0xC8D0D8);

    public static void Thrower(SceneObject enemy)
    {
        var head = enemy.FindDescendant(BodyBone.Head.ToString());
        var chest = enemy.FindDescendant(BodyBone.Chest.ToString());
        // Both bones are checked before any piece is made, so an enemy gets the whole outfit or
        // none of it.
        if (head is null || chest is null)
        {
            return;
        }
        Piece(head, "Scarf", MeshShape.Box, new Vector3(0.2f, 0.09f, 0.06f), new Vector3(0f, 0.07f, -0.1f), Scarf);
        Piece(head, "ScarfBand", MeshShape.Cylinder, new Vector3(0.23f, 0.05f, 0.25f), new Vector3(0f, 0.07f, 0f), Scarf);
        var sash = Piece(chest, "Sash", MeshShape.Box, new Vector3(0.07f, 0.6f, 0.32f), new Vector3(0f, 0.05f, 0f), Sash, roll: -35f);
        // Stars sit at -0.12, 0 and 0.12 along the tilted sash. Its front face is at z -0.16, so
        // -0.17 keeps them just clear of it.
        for (var i = 0; i < 3; i++)
        {
            Piece(sash, "SashStar", MeshShape.Box, new Vector3(0.09f, 0.09f, 0.012f), new Vector3(0f, -0.12f + (i * 0.12f), -0.17f), Steel, roll: 45f);
        }
    }
}
