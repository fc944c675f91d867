namespace Bladewarden.Platform.Core;

/// <summary>The per-frame callbacks a behaviour type overrides.</summary>
[Flags]
public enum CallbackSet
{
    None = 0,
    FixedStep = 1,
    Frame = 2,
    LateFrame = 4,
    Overlay = 8,
}
