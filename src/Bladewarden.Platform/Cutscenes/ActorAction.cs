namespace Bladewarden.Platform.Cutscenes;

/// <summary>What an actor key makes its actor do.</summary>
public enum ActorAction
{
    /// <summary>Stands at a point, facing a way if given.</summary>
    Place,

    /// <summary>Walks in a straight line to a point over a time, playing a walk state, then maybe another.</summary>
    Walk,

    /// <summary>Switches to a state at once.</summary>
    Play,

    /// <summary>Fades into a state.</summary>
    CrossFade,

    /// <summary>Turns on the spot towards a point.</summary>
    Face,
}
