using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Ads;

/// <summary>
/// A slot of in-house banners for the publisher's other titles: one is shown at a time, and
/// every 3 s one is drawn at random (it may be the same again). A slot that rotates for as long
/// as it exists starts when its panel starts; one that rotates while shown starts over, with an
/// immediate change, each time its panel opens and stops when it closes. A banner's click
/// opens its title's store page.
/// </summary>
public sealed class PromoRotation : Behaviour
{
    /// <summary>Seconds between two draws.</summary>
    public const float Period = 3f;

    /// <summary>The content's name of the draw of a slot that rotates for as long as it exists.</summary>
    public const string ShowAdName = "ShowAd";

    /// <summary>The content's name of the draw of a slot that rotates while shown.</summary>
    public const string ChangeAdName = "ChangeAd";

    private const ulong SeedSalt = 0x1A0C_A1AD_5000_0003UL;

    private IReadOnlyList<SceneObject> _banners = [];
    private IRandomSource? _random;

    /// <summary>Rotates only while its object is active, starting over each time it is shown.</summary>
    public bool WhileShown { get; private set; }

    /// <summary>The banner on show, if any.</summary>
    public SceneObject? Shown { get; private set; }

    public IReadOnlyList<SceneObject> Banners => _banners;

    public void Wire(IReadOnlyList<SceneObject> banners, bool whileShown)
    {
        _banners = banners;
        WhileShown = whileShown;
    }

    /// <summary>Hides every banner, then shows one drawn at random; an empty slot shows nothing.</summary>
    [CalledAs(ShowAdName)]
    [CalledAs(ChangeAdName)]
    public void Rotate()
    {
        foreach (var banner in _banners)
        {
            banner.SetActive(false);
        }
        Shown = null;
        if (_banners.Count == 0)
        {
            return;
        }
        // The ads' own random source, seeded from the run, so the banners never shift the game's draws.
        _random ??= new SeededRandom(Engine.System<AdSimulation>().Seed ^ SeedSalt);
        Shown = _banners[_random.Range(0, _banners.Count)];
        Shown.SetActive(true);
    }

    /// <summary>Opens a promoted title's store page.</summary>
    public void OpenUrl(string url) => Engine.Urls.Open(url);

    protected override void OnStarted()
    {
        if (!WhileShown)
        {
            CallEvery(ShowAdName, 0f, Period);
        }
    }

    protected override void OnEnabled()
    {
        if (WhileShown)
        {
            CallEvery(ChangeAdName, 0f, Period);
        }
    }

    protected override void OnDisabled()
    {
        if (WhileShown)
        {
            CancelAllCalls();
        }
    }
}
