using System.Numerics;

namespace Bladewarden.Platform.Animation;

/// <summary>Where the character's root has travelled by a normalized time of a pass: offset in its own space (forward -Z) and turn in degrees.</summary>
internal readonly record struct RootKey(float Time, Vector3 Offset, float Yaw, Ease Ease);
