using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>Clip events for small presentation objects: switch this object off, or show its text.</summary>
public sealed class AnimationEvents : Behaviour
{
    /// <summary>The text object <see cref="ActiveText"/> shows.</summary>
    public SceneObject? Text { get; set; }

    public void DisableObject() => Object.SetActive(false);

    public void ActiveText() => Text?.SetActive(true);
}
