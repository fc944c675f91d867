/*
 * Records trigger callbacks so that tests can assert on them after stepping the engine.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

/// <summary>Counts the trigger contacts its object hears.</summary>
internal sealed class ContactCounter : Behaviour, ITriggerListener
{
    public int Began { get; private set; }

    public int Ended { get; private set; }

    /// <summary>
    /// Keeps the order of events and the other object's name, which the two counters cannot show.
    /// </summary>
    public List<string> Log { get; } = [];

    public void OnTriggerBegan(Collider own, Collider other)
    {
        Began++;
        Log.Add("began " + other.Object.Name);
    }

    public void OnTriggerEnded(Collider own, Collider other)
    {
        Ended++;
        Log.Add("ended " + other.Object.Name);
    }
}
