using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Monkey;

/// <summary>
/// A seeded random player that drives the real input layer: over menus it clicks the shown
/// buttons (those that lead on more often), walks the focus, presses Esc, clicks and drags
/// anywhere, scrolls, presses stray keys and pad buttons and now and then sends the window
/// away; in a fight it runs, looks, strikes, guards, jumps and sprints, and after a while
/// pauses. A screen that holds too long makes it try every shown button and Esc in turn.
/// It draws from a random source of its own, so the game's draws stay as they are.
/// </summary>
public sealed class MonkeyDriver : IStepInput
{
    /// <summary>Outside a fight, a screen held this long (30 s) makes the monkey try every way out in turn.</summary>
    public const long TryEverythingAfter = MonkeyChecks.StuckSteps / 3;

    private static readonly Key[] Directions = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] Walking = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] FightKeys = [Key.LeftControl, Key.Space, Key.Tab, Key.E, Key.LeftAlt, Key.Alpha1, Key.Alpha2, Key.Alpha3];

    private readonly Engine _engine;
    private readonly ScreenWatch _screen;
    private readonly ShownButtons _buttons;
    private readonly SeededRandom _random;
    private readonly MonkeyHand _hand;
    private readonly List<UiButton> _choice = new(64);
    private long _nextChoice;
    private long _fightLeft;
    private int _nextWayOut;

    public MonkeyDriver(Engine engine, ScreenWatch screen, ulong seed)
    {
        _engine = engine;
        _screen = screen;
        var ui = engine.System<UiSystem>();
        _buttons = new ShownButtons(ui);
        _random = new SeededRandom(MonkeySeed(seed));
        _hand = new MonkeyHand(ui, _random);
        _fightLeft = FightLength();
    }

    /// <summary>
    /// The clock of a monkey run given no --clock: a fixed instant drawn from the seed (any day of
    /// two weeks, any time of day), so a seed plays the same every time and seeds see different dates.
    /// </summary>
    public static DateTimeOffset ClockStart(ulong seed) =>
        new DateTimeOffset(2027, 1, 3, 0, 0, 0, TimeSpan.Zero).AddMinutes((double)(MonkeySeed(seed) % (14UL * 24UL * 60UL)));

    /// <summary>The monkey's own seed, drawn from the run's, so its stream is not the game's.</summary>
    public static ulong MonkeySeed(ulong seed) => (seed * 0x9E3779B97F4A7C15UL) ^ 0x6D6F6E6B6579UL;

    public bool? BeginStep(long step)
    {
        _hand.Begin(step);
        if (_screen.InFight)
        {
            _fightLeft--;
        }
        if (step >= _nextChoice)
        {
            _nextChoice = step + (_screen.InFight ? ChooseInFight() : ChooseInMenus());
        }
        return _hand.CarryOut();
    }

    public void Poll(InputSnapshot into) => _hand.Poll(into);

    // Returns the steps until the next choice.
    private int ChooseInMenus()
    {
        if (_screen.HeldSteps > TryEverythingAfter)
        {
            TryNextWayOut();
            return 45;
        }
        var roll = _random.Value;
        if (roll < 0.45f)
        {
            ClickShownButton();
        }
        else if (roll < 0.58f)
        {
            FocusKeys();
        }
        else if (roll < 0.64f)
        {
            _hand.Tap(Key.Escape);
        }
        else if (roll < 0.72f)
        {
            _hand.Click(RandomPixel());
        }
        else if (roll < 0.79f)
        {
            Wander();
        }
        else if (roll < 0.83f)
        {
            _hand.Scroll(_random.Range(-3, 4));
        }
        else if (roll < 0.88f)
        {
            _hand.Drag(RandomPixel(), RandomPixel(), _random.Range(5, 16));
        }
        else if (roll < 0.94f)
        {
            _hand.Tap((Key)_random.Range(1, (int)Key.Count));
        }
        else if (roll < 0.985f)
        {
            _hand.Hold((PadButton)_random.Range(0, (int)PadButton.Count), _random.Range(1, 6));
        }
        else
        {
            _hand.Away(_random.Range(30, 300));
        }
        return _random.Range(6, 40);
    }

    private int ChooseInFight()
    {
        if (_fightLeft <= 0)
        {
            _fightLeft = FightLength();
            _hand.Tap(Key.Escape);
            return 30;
        }
        var roll = _random.Value;
        if (roll < 0.3f)
        {
            _hand.Hold(Walking[_random.Range(0, Walking.Length)], _random.Range(20, 120));
        }
        else if (roll < 0.5f)
        {
            _hand.Sweep(new Vector2(_random.Range(-12f, 12f), _random.Range(-4f, 4f)), _random.Range(10, 40));
        }
        else if (roll < 0.7f)
        {
            _hand.Hold(MouseButton.Left, _random.Range(1, 4));
        }
        else if (roll < 0.78f)
        {
            _hand.Hold(MouseButton.Right, _random.Range(1, 4));
        }
        else if (roll < 0.84f)
        {
            _hand.Hold(Key.Q, _random.Range(10, 60));
        }
        else if (roll < 0.88f)
        {
            _hand.Hold(Key.LeftShift, _random.Range(30, 120));
        }
        else if (roll < 0.96f)
        {
            _hand.Tap(FightKeys[_random.Range(0, FightKeys.Length)]);
        }
        else
        {
            _hand.Push((PadAxis)_random.Range(0, (int)PadAxis.LeftTrigger), _random.Range(-1f, 1f), _random.Range(20, 90));
        }
        return _random.Range(4, 24);
    }

    // Buttons that lead on are taken two times in five when one is shown.
    private void ClickShownButton()
    {
        _buttons.Gather();
        if (!Choices(leadOnOnly: _random.Value < 0.4f))
        {
            Choices(leadOnOnly: false);
        }
        if (_choice.Count > 0 && _buttons.TryClickPoint(_choice[_random.Range(0, _choice.Count)], out var pixel))
        {
            _hand.Click(pixel);
        }
    }

    private bool Choices(bool leadOnOnly)
    {
        _choice.Clear();
        var found = _buttons.Found;
        for (var i = 0; i < found.Count; i++)
        {
            var name = found[i].Object.Name;
            if (name != MonkeyTargets.QuitGame && (!leadOnOnly || Array.IndexOf(MonkeyTargets.LeadOn, name) >= 0))
            {
                _choice.Add(found[i]);
            }
        }
        return _choice.Count > 0;
    }

    // Every shown button in turn, then Esc twice (the first may only stop a wait for a key to bind), and round again.
    private void TryNextWayOut()
    {
        _buttons.Gather();
        var found = _buttons.Found;
        var turn = _nextWayOut++ % (found.Count + 2);
        if (turn >= found.Count)
        {
            _hand.Tap(Key.Escape);
        }
        else if (found[turn].Object.Name != MonkeyTargets.QuitGame && _buttons.TryClickPoint(found[turn], out var pixel))
        {
            _hand.Click(pixel);
        }
    }

    private void FocusKeys()
    {
        var roll = _random.Value;
        var direction = Directions[_random.Range(0, Directions.Length)];
        if (roll < 0.5f)
        {
            _hand.Tap(direction);
        }
        else if (roll < 0.8f)
        {
            _hand.Tap(Key.Enter);
        }
        else if (roll < 0.9f)
        {
            _hand.Tap(Key.Tab);
        }
        else
        {
            _hand.Hold(direction, _random.Range(30, 90));
        }
    }

    private void Wander()
    {
        var moves = _random.Range(3, 9);
        for (var i = 0; i < moves; i++)
        {
            _hand.PointAt(RandomPixel(), i);
        }
    }

    private Vector2 RandomPixel()
    {
        var screen = _engine.Input.ScreenSize;
        return new Vector2(_random.Range(0f, screen.X - 1f), _random.Range(0f, screen.Y - 1f));
    }

    private long FightLength() => _random.Range(10 * 60, 90 * 60);
}
