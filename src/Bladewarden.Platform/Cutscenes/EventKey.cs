using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// An operation of the track's receiver called by name at a time, with an argument, or with
/// the player of the timeline itself when <see cref="PassPlayer"/> (an operation that pauses it).
/// </summary>
public readonly record struct EventKey(float Time, string Event, CallArgument Argument, bool PassPlayer);
