using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>An enemy brain that does nothing but be switched on and off.</summary>
public sealed class TestBrain : Behaviour, IEnemyBrain
{
    public bool Archer { get; set; }

    public bool IsArcher => Archer;
}
