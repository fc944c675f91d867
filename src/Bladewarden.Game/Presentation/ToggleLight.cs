using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Presentation;

/// <summary>A light switched by the L key: the light follows the switch one frame later.</summary>
public sealed class ToggleLight : Behaviour
{
    public SceneObject? Light { get; set; }

    public bool On { get; set; }

    protected override void OnFrame()
    {
        Light?.SetActive(On);
        if (Engine.Input.GetKeyDown(Key.L))
        {
            On = !On;
        }
    }
}
