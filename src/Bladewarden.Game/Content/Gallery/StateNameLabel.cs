using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Gallery;

/// <summary>
/// Keeps the name of the state a machine is playing (or fading to) and hands it to a text
/// display whenever it changes. Reuses the states' own name strings, so it never allocates.
/// </summary>
public sealed class StateNameLabel : Behaviour
{
    public AnimationStateMachine? Machine { get; set; }

    /// <summary>The name shown now.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Where the name goes: a text component's setter, wired by the scene.</summary>
    public Action<string>? Show { get; set; }

    protected override void OnLateFrame()
    {
        if (Machine is null)
        {
            return;
        }
        var next = Machine.GetNextStateInfo(0);
        var name = next.IsValid ? next.Name : Machine.GetCurrentStateInfo(0).Name;
        if (ReferenceEquals(name, Text))
        {
            return;
        }
        Text = name;
        Show?.Invoke(name);
    }
}
