using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>A perspective view from its object's pose. The active one with the highest priority draws.</summary>
public sealed class CameraView : Behaviour, IListedVisual
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 400f;

    /// <summary>Among active cameras, the highest draws the frame.</summary>
    public int Priority { get; set; }

    public Rgba Background { get; set; } = Rgba.FromHex(0x87A8C8);

    public int ListIndex { get; set; } = -1;

    internal long EnableOrder { get; private set; }

    protected internal override void OnEnabled()
    {
        var registry = Engine.System<RenderRegistry>();
        EnableOrder = registry.NextEnableOrder();
        registry.Cameras.Add(this);
    }

    protected internal override void OnDisabled() => Engine.System<RenderRegistry>().Cameras.Remove(this);
}
