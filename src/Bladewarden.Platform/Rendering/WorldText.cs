using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>
/// A line of text in the scene, in its object's XY plane and readable from the side its
/// forward points to (or always turned to the camera), centred vertically on the object.
/// </summary>
public sealed class WorldText : Behaviour, IListedVisual
{
    public string Text { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of a line in world units.</summary>
    public float Height { get; set; } = 0.5f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Turned to face the camera every frame.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>Shown through walls and other surfaces, as a label.</summary>
    public bool AlwaysOnTop { get; set; }

    public int ListIndex { get; set; } = -1;

    protected internal override void OnEnabled() => Engine.System<RenderRegistry>().Texts.Add(this);

    protected internal override void OnDisabled() => Engine.System<RenderRegistry>().Texts.Remove(this);
}
