using System.Numerics;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Where the camera stands and looks from <see cref="Time"/> on. With a <see cref="Glide"/> of
/// 0 it cuts there; otherwise it travels there from the shot before over that many seconds.
/// A left-out field of view keeps the one before.
/// </summary>
public readonly record struct CameraKey(float Time, Vector3 Position, Vector3 LookAt, float? FieldOfView, float Glide, Ease Ease);
