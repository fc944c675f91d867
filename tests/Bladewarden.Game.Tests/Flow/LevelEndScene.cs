/*
 * Builds a level that is ready to end, on top of StrikeScene, so that tests can finish it and read
 * the stars and rewards. The constructor stores the level number and rewards, hangs hidden panels,
 * stars and counters on the controller, then runs one frame. Afterwards Cash and Gold read the
 * stored balances, while CashShown and StarsShown read what is on screen.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>The strike scene with the level numbers, three stars, the two counters and the end panels.</summary>
internal sealed class LevelEndScene
{
    /// <summary>
    /// Sets the counters' key time, their curve and the wait in Complete, so the three stay in step
    /// when it changes.
    /// </summary>
    public const float CountSeconds = 1f;

    public LevelEndScene(int level = 1, int cash = 100, int gold = 10)
    {
        Strikes = new StrikeScene();
        Engine.Prefs.SetInt(GameNames.Prefs.Level, level);
        Levels = Engine.Level().Definitions!;
        Levels.threeStars = 50;
        Levels.twoStars = 30;
        Levels.levelScore = cash;
        Levels.levelGold = gold;
        var g = Controller;
        g.resultPanel = Hidden("ResultPanel");
        for (var i = 0; i < 3; i++)
        {
            g.stars.Add(Hidden("Star" + i, g.resultPanel));
        }
        g.coinEffect = Counter("Cash", g.resultPanel);
        g.gemEffect = Counter("Gold", g.resultPanel);
        g.twoXBtn = Engine.CreateObject("TwoX", g.resultPanel).AddBehaviour<UiButton>();
        g.levelCompletePanel = Hidden("LevelCompletePanel");
        g.rateUsPanel = Hidden("RateUsPanel");
        g.levelKo = Hidden("LevelKo");
        // Starts disabled, so finding it enabled later shows that the win banner was asked for.
        Engine.CreateObject("YouWin", g.levelKo).AddBehaviour<UiImage>().Enabled = false;
        Strikes.Fight.Frames(1);
    }

    public StrikeScene Strikes { get; }

    public Engine Engine => Strikes.Engine;

    public GameManager Controller => Strikes.Fight.Controller;

    public LevelManager Levels { get; }

    public int Cash => Engine.Prefs.GetInt(GameNames.Prefs.Cash);

    public int Gold => Engine.Prefs.GetInt(GameNames.Prefs.Gold);

    public string CashShown => Controller.coinEffect!.text!.Text;

    public int StarsShown => Controller.stars.Count(s => s.ActiveSelf);

    public void Seconds(float seconds) => Strikes.Fight.Seconds(seconds);

    /// <summary>Completes the level with that health left and lets the counters run to their end.</summary>
    public void Complete(int health)
    {
        Strikes.Fight.Health.Health = health;
        Controller.LevelComplete();
        // The extra 0.2 seconds lets the last counting step land before a test reads the text.
        Seconds(CountSeconds + 0.2f);
    }

    private SceneObject Hidden(string name, SceneObject? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The curve rises evenly to 1 at CountSeconds, so a reading at half that time falls well
    /// inside the count.
    /// </summary>
    private Counting Counter(string name, SceneObject parent)
    {
        var text = Engine.CreateObject(name, parent).AddBehaviour<UiText>();
        return text.Object.AddBehaviour<Counting>(c =>
        {
            c.key1Time = CountSeconds;
            c.animationCurve = ValueCurve.Linear(0f, 0f, CountSeconds, 1f);
        });
    }
}
