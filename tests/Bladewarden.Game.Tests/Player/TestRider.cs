using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

/// <summary>A rider component that says it rides and records a forced dismount.</summary>
public sealed class TestRider : Behaviour, IRider, IForcedDismount
{
    public bool isRiding { get; set; } = true;

    public int Dismounts { get; private set; }

    public void MountAnimal() => isRiding = true;

    public void ForceDismount()
    {
        Dismounts++;
        isRiding = false;
    }
}
