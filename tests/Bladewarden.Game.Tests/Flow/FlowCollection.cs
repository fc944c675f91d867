namespace Bladewarden.Game.Tests.Flow;

/// <summary>The level flow keeps its scene-wide behaviours in static fields, so its tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FlowCollection
{
    public const string Name = "Level flow";
}
