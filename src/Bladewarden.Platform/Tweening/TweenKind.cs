namespace Bladewarden.Platform.Tweening;

public enum TweenKind
{
    /// <summary>A UI object's offset, or another object's local position.</summary>
    Move,

    /// <summary>The object's local scale (a UI object scales about its pivot).</summary>
    Scale,

    /// <summary>A UI object's opacity (the x of From and To).</summary>
    Fade,
}
