using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>The strike scene with the level numbers, three stars, the two counters and the end panels.</summary>
internal sealed class LevelEndScene
{
    public const float CountSeconds = 1f;

    public LevelEndScene(int level = 1, int cash = 100, int gold = 10)
    {
        Strikes = new StrikeScene();
        Engine.Prefs.SetInt(GameNames.Prefs.Level, level);
        Levels = Engine.Level().Definitions!;
        Levels.SetStars(50, 30);
        Levels.SetNumbers(Levels.Numbers with { Cash = cash, Gold = gold });
        var result = Hidden("ResultPanel");
        var stars = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            stars.Add(Hidden("Star" + i, result));
        }
        var banner = Hidden("LevelKo");
        Engine.CreateObject("YouWin", banner).AddBehaviour<UiImage>().Enabled = false;
        RewireScreens(screens => screens with
        {
            Result = result,
            Stars = stars,
            CashCounter = Counter("Cash", result),
            GoldCounter = Counter("Gold", result),
            DoubleButton = Engine.CreateObject("TwoX", result).AddBehaviour<UiButton>(),
            Complete = Hidden("LevelCompletePanel"),
            RateUs = Hidden("RateUsPanel"),
            KnockoutBanner = banner,
        });
        Strikes.Fight.Frames(1);
    }

    public StrikeScene Strikes { get; }

    public Engine Engine => Strikes.Engine;

    public LevelController Controller => Strikes.Fight.Controller;

    public LevelDefinitions Levels { get; }

    public WaveDirector Waves => Controller.Waves;

    public LevelEnd End => Engine.Level().End!;

    public LevelRewards Rewards => Engine.Level().Rewards!;

    public LevelScreens Screens => Controller.Wiring.Screens;

    public LevelAssets Assets => Engine.Level().Assets!;

    public int Cash => Engine.Prefs.GetInt(GameNames.Prefs.Cash);

    public int Gold => Engine.Prefs.GetInt(GameNames.Prefs.Gold);

    public string CashShown => Screens.CashCounter!.Text!.Text;

    public int StarsShown => Screens.Stars.Count(s => s.ActiveSelf);

    public void Seconds(float seconds) => Strikes.Fight.Seconds(seconds);

    /// <summary>Completes the level with that health left and lets the counters run to their end.</summary>
    public void Complete(int health)
    {
        Strikes.Fight.Health.Health = health;
        End.Complete();
        Seconds(CountSeconds + 0.2f);
    }

    private SceneObject Hidden(string name, SceneObject? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>Hands the controller changed screens, as the scene's interface builder does.</summary>
    public void RewireScreens(Func<LevelScreens, LevelScreens> change) =>
        Controller.Wire(Controller.Wiring with { Screens = change(Controller.Wiring.Screens) });

    private CountUpText Counter(string name, SceneObject parent)
    {
        var text = Engine.CreateObject(name, parent).AddBehaviour<UiText>();
        return text.Object.AddBehaviour<CountUpText>(c => c.Wire(ValueCurve.Linear(0f, 0f, CountSeconds, 1f), CountSeconds));
    }
}
