using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// How much the screen is covered (0 clear, 1 fully) from <see cref="Time"/> on, reached over
/// <see cref="Duration"/> seconds from the key before (at once for 0).
/// </summary>
public readonly record struct FadeKey(float Time, float Alpha, float Duration, Ease Ease);
