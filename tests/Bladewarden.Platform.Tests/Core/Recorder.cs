/*
 * Turns lifecycle callbacks and direct calls into strings such as "r:frame", all built by Note
 * from the label and the event. Recorders given the same list show their order relative to each
 * other.
 */
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Core;

/// <summary>Writes each callback it gets into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as a private list, so a shared one must be assigned before OnCreated to catch that
    /// note.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStarted() => Note("started");

    protected internal override void OnFixedStep() => Note("fixed");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");

    public void Ping() => Note("ping");

    public void PingInt(int value) => Note("int " + value);

    public void Named(string text) => Note("text " + text);

    private void Note(string what) => Journal.Add(Label + ":" + what);
}
