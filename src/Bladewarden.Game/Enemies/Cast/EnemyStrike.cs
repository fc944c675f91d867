using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>One strike of an enemy controller: its state, trigger and clip, and the impact event with its argument.</summary>
internal sealed record EnemyStrike(string State, string Trigger, MotionClip Clip, float Impact, string Event, CallArgument Argument)
{
    /// <summary>The float parameter the strike's playback speed follows, if any.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The event before the impact that offers the player a parry, if any.</summary>
    public string? ParryEvent { get; init; }
}
