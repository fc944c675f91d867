namespace Bladewarden.Game.Ads;

/// <summary>
/// A load that failed is tried again later and later, 2, 4, 8 ... up to 64 real seconds after
/// the failure, instead of never; a load that fills starts the count over.
/// </summary>
internal sealed class AdRetry
{
    public const double FirstDelay = 2;
    public const double LongestDelay = 64;

    private int _failures;
    private double _due = double.PositiveInfinity;

    /// <summary>Real seconds from the last failure to its retry.</summary>
    public double Delay { get; private set; }

    public bool Waiting => !double.IsPositiveInfinity(_due);

    public void Failed(double now)
    {
        Delay = Math.Min(LongestDelay, FirstDelay * Math.Pow(2, _failures));
        _failures++;
        _due = now + Delay;
    }

    public void Filled()
    {
        _failures = 0;
        _due = double.PositiveInfinity;
    }

    /// <summary>True once, when the retry falls due.</summary>
    public bool Due(double now)
    {
        if (now < _due)
        {
            return false;
        }
        _due = double.PositiveInfinity;
        return true;
    }
}
