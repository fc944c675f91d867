using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The horse's obedience: where its rider wants it to go and whether to hurry. Switched off,
/// the horse stops obeying and comes to a stand, whatever the rider does.
/// </summary>
public sealed class HorseSteering : Behaviour
{
    /// <summary>The wanted way in world space, flat, as long as the rein is firm (0 to 1).</summary>
    public Vector3 Wanted { get; private set; }

    /// <summary>Asked to gallop.</summary>
    public bool Hurry { get; private set; }

    public void Steer(Vector3 wanted, bool hurry)
    {
        var flat = Orientation.Flat(wanted);
        var length = flat.Length();
        Wanted = length > 1f ? flat / length : flat;
        Hurry = hurry;
    }

    public void Release() => Steer(Vector3.Zero, false);

    protected internal override void OnDisabled() => Release();
}
