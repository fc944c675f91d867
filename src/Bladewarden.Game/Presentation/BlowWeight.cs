namespace Bladewarden.Game.Presentation;

/// <summary>How hard a landed blow reads: the hold, the shake and the sparks grow with it.</summary>
public enum BlowWeight
{
    Light,
    Heavy,
    Finishing,
}
