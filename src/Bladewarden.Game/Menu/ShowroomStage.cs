using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>The showroom in 3D: the hall shown with the character panel and one model per catalogue character.</summary>
public sealed record ShowroomStage
{
    /// <summary>The training hall behind the models.</summary>
    public required SceneObject Hall { get; init; }

    /// <summary>One display model per character, in catalogue order; a model's name is its purchase key.</summary>
    public required IReadOnlyList<SceneObject> Models { get; init; }

    public required IReadOnlyList<Data> Catalogue { get; init; }
}
