namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Plays one bound track. Everything it needs is resolved when it is made, so applying it in a
/// frame allocates nothing.
/// </summary>
internal abstract class TrackRunner
{
    /// <summary>Takes over what the track drives, remembering what to hand back.</summary>
    public virtual void Take()
    {
    }

    /// <summary>
    /// Brings what the track drives to where it stands at <paramref name="time"/>. With
    /// <paramref name="jumped"/> the time was reached by a seek or a skip, not by playing through:
    /// nothing one-off is heard and states start where they would stand by now.
    /// </summary>
    public abstract void Apply(float time, bool jumped);

    /// <summary>Hands back what <see cref="Take"/> took.</summary>
    public virtual void Release()
    {
    }
}
