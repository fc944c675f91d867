using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>Marks a copy made by <see cref="ProjectilePools"/> with the template it belongs to.</summary>
public sealed class PooledCopy : Behaviour
{
    public Template? Template { get; set; }
}
