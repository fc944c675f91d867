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

    private const int MaxPlanned = 256;

    private static readonly Key[] Directions = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] Walking = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] FightKeys = [Key.LeftControl, Key.Space, Key.Tab, Key.E, Key.LeftAlt, Key.Alpha1, Key.Alpha2, Key.Alpha3];

    private readonly Engine _engine;
    private readonly UiSystem _ui;
    private readonly ScreenWatch _screen;
    private readonly ShownButtons _buttons;
    private readonly SeededRandom _random;
    private readonly ScriptedInput _hand = new();
    private readonly List<MonkeyMove> _plan = new(MaxPlanned);
    private readonly List<UiButton> _choice = new(64);
    private Vector2 _pointer;
    private long _step;
    private long _nextChoice;
    private long _fightLeft;
    private int _nextWayOut;
    private bool? _focus;

    public MonkeyDriver(Engine engine, ScreenWatch screen, ulong seed)
    {
        _engine = engine;
        _ui = engine.System<UiSystem>();
        _screen = screen;
        _buttons = new ShownButtons(_ui);
        _random = new SeededRandom(MonkeySeed(seed));
        _fightLeft = FightLength();
    }

    /// <summary>The monkey's own seed, drawn from the run's, so its stream is not the game's.</summary>
    public static ulong MonkeySeed(ulong seed) => (seed * 0x9E3779B97F4A7C15UL) ^ 0x6D6F6E6B6579UL;

    public bool? BeginStep(long step)
    {
        _step = step;
        _focus = null;
        if (_screen.InFight)
        {
            _fightLeft--;
        }
        if (step >= _nextChoice)
        {
            Choose();
        }
        CarryOut();
        return _focus;
    }

    public void Poll(InputSnapshot into) => _hand.Poll(into);

    private void Choose()
    {
        var wait = _screen.InFight ? ChooseInFight() : ChooseInMenus();
        _nextChoice = _step + wait;
    }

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
            Tap(Key.Escape);
        }
        else if (roll < 0.72f)
        {
            Click(RandomPixel());
        }
        else if (roll < 0.79f)
        {
            Wander();
        }
        else if (roll < 0.83f)
        {
            Plan(0, MonkeyMoveKind.Scroll, 0, new Vector2(_random.Range(-3, 4), 0f));
        }
        else if (roll < 0.88f)
        {
            Drag();
        }
        else if (roll < 0.94f)
        {
            Tap((Key)_random.Range(1, (int)Key.Count));
        }
        else if (roll < 0.985f)
        {
            PadPress();
        }
        else
        {
            Plan(0, MonkeyMoveKind.Focus, 0, Vector2.Zero);
            Plan(_random.Range(30, 300), MonkeyMoveKind.Focus, 0, Vector2.One);
        }
        return _random.Range(6, 40);
    }

    private int ChooseInFight()
    {
        if (_fightLeft <= 0)
        {
            _fightLeft = FightLength();
            Tap(Key.Escape);
            return 30;
        }
        var roll = _random.Value;
        if (roll < 0.3f)
        {
            var walk = Walking[_random.Range(0, Walking.Length)];
            Hold(MonkeyMoveKind.HoldKey, MonkeyMoveKind.ReleaseKey, (int)walk, _random.Range(20, 120));
        }
        else if (roll < 0.5f)
        {
            Look();
        }
        else if (roll < 0.7f)
        {
            Hold(MonkeyMoveKind.HoldMouse, MonkeyMoveKind.ReleaseMouse, (int)MouseButton.Left, _random.Range(1, 4));
        }
        else if (roll < 0.78f)
        {
            Hold(MonkeyMoveKind.HoldMouse, MonkeyMoveKind.ReleaseMouse, (int)MouseButton.Right, _random.Range(1, 4));
        }
        else if (roll < 0.84f)
        {
            Hold(MonkeyMoveKind.HoldKey, MonkeyMoveKind.ReleaseKey, (int)Key.Q, _random.Range(10, 60));
        }
        else if (roll < 0.88f)
        {
            Hold(MonkeyMoveKind.HoldKey, MonkeyMoveKind.ReleaseKey, (int)Key.LeftShift, _random.Range(30, 120));
        }
        else if (roll < 0.96f)
        {
            Tap(FightKeys[_random.Range(0, FightKeys.Length)]);
        }
        else
        {
            var axis = (PadAxis)_random.Range(0, (int)PadAxis.LeftTrigger);
            Plan(0, MonkeyMoveKind.Axis, (int)axis, new Vector2(_random.Range(-1f, 1f), 0f));
            Plan(_random.Range(20, 90), MonkeyMoveKind.Axis, (int)axis, Vector2.Zero);
        }
        return _random.Range(4, 24);
    }

    // Buttons that lead on are taken two times in five when one is shown.
    private void ClickShownButton()
    {
        _buttons.Gather();
        if (!Gather(leadOnOnly: _random.Value < 0.4f))
        {
            Gather(leadOnOnly: false);
        }
        if (_choice.Count > 0 && _buttons.TryClickPoint(_choice[_random.Range(0, _choice.Count)], out var pixel))
        {
            Click(pixel);
        }
    }

    private bool Gather(bool leadOnOnly)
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

    // Every shown button in turn, then Esc, and round again.
    private void TryNextWayOut()
    {
        _buttons.Gather();
        var found = _buttons.Found;
        var turn = _nextWayOut++ % (found.Count + 1);
        if (turn == found.Count)
        {
            Tap(Key.Escape);
        }
        else if (found[turn].Object.Name != MonkeyTargets.QuitGame && _buttons.TryClickPoint(found[turn], out var pixel))
        {
            Click(pixel);
        }
    }

    private void FocusKeys()
    {
        var roll = _random.Value;
        var direction = Directions[_random.Range(0, Directions.Length)];
        if (roll < 0.5f)
        {
            Tap(direction);
        }
        else if (roll < 0.8f)
        {
            Tap(Key.Enter);
        }
        else if (roll < 0.9f)
        {
            Tap(Key.Tab);
        }
        else
        {
            Hold(MonkeyMoveKind.HoldKey, MonkeyMoveKind.ReleaseKey, (int)direction, _random.Range(30, 90));
        }
    }

    private void PadPress()
    {
        var button = (int)(PadButton)_random.Range(0, (int)PadButton.Count);
        Hold(MonkeyMoveKind.HoldPad, MonkeyMoveKind.ReleasePad, button, _random.Range(1, 6));
    }

    private void Click(Vector2 pixel)
    {
        Plan(0, MonkeyMoveKind.PointerTo, 0, Vector2.Lerp(_pointer, pixel, 0.5f));
        Plan(1, MonkeyMoveKind.PointerTo, 0, pixel);
        var press = _random.Range(2, 5);
        Plan(press, MonkeyMoveKind.HoldMouse, (int)MouseButton.Left, Vector2.Zero);
        Plan(press + _random.Range(1, 6), MonkeyMoveKind.ReleaseMouse, (int)MouseButton.Left, Vector2.Zero);
    }

    private void Wander()
    {
        var moves = _random.Range(3, 9);
        for (var i = 0; i < moves; i++)
        {
            Plan(i, MonkeyMoveKind.PointerTo, 0, RandomPixel());
        }
    }

    // Press, slide over a stretch (a slider, a strip) and let go.
    private void Drag()
    {
        var from = RandomPixel();
        var to = RandomPixel();
        var moves = _random.Range(5, 16);
        Plan(0, MonkeyMoveKind.PointerTo, 0, from);
        Plan(1, MonkeyMoveKind.HoldMouse, (int)MouseButton.Left, Vector2.Zero);
        for (var i = 1; i <= moves; i++)
        {
            Plan(1 + i, MonkeyMoveKind.PointerTo, 0, Vector2.Lerp(from, to, i / (float)moves));
        }
        Plan(moves + 2, MonkeyMoveKind.ReleaseMouse, (int)MouseButton.Left, Vector2.Zero);
    }

    private void Look()
    {
        var steps = _random.Range(10, 40);
        var sweep = new Vector2(_random.Range(-12f, 12f), _random.Range(-4f, 4f));
        for (var i = 0; i < steps; i++)
        {
            Plan(i, MonkeyMoveKind.PointerBy, 0, sweep);
        }
    }

    private void Tap(Key key) => Plan(0, MonkeyMoveKind.TapKey, (int)key, Vector2.Zero);

    private void Hold(MonkeyMoveKind hold, MonkeyMoveKind release, int code, int steps)
    {
        Plan(0, hold, code, Vector2.Zero);
        Plan(steps, release, code, Vector2.Zero);
    }

    private void Plan(int inSteps, MonkeyMoveKind kind, int code, Vector2 value)
    {
        if (_plan.Count < MaxPlanned)
        {
            _plan.Add(new MonkeyMove(_step + inSteps, kind, code, value));
        }
    }

    private Vector2 RandomPixel()
    {
        var screen = _engine.Input.ScreenSize;
        return new Vector2(_random.Range(0f, screen.X - 1f), _random.Range(0f, screen.Y - 1f));
    }

    private long FightLength() => _random.Range(10 * 60, 90 * 60);

    // Due moves in the order they were planned; the rest wait.
    private void CarryOut()
    {
        var kept = 0;
        for (var i = 0; i < _plan.Count; i++)
        {
            var move = _plan[i];
            if (move.At <= _step)
            {
                Do(move);
            }
            else
            {
                _plan[kept++] = move;
            }
        }
        _plan.RemoveRange(kept, _plan.Count - kept);
    }

    private void Do(in MonkeyMove move)
    {
        switch (move.Kind)
        {
            case MonkeyMoveKind.HoldKey:
                _hand.Hold((Key)move.Code);
                break;
            case MonkeyMoveKind.ReleaseKey:
                _hand.Release((Key)move.Code);
                break;
            case MonkeyMoveKind.TapKey when move.Code != (int)Key.Enter || !QuitAsked():
                _hand.Tap((Key)move.Code);
                break;
            case MonkeyMoveKind.HoldMouse when !OnQuit():
                _hand.Hold((MouseButton)move.Code);
                break;
            case MonkeyMoveKind.ReleaseMouse:
                _hand.Release((MouseButton)move.Code);
                break;
            case MonkeyMoveKind.PointerTo:
                _pointer = move.Value;
                _hand.MovePointerTo(move.Value);
                break;
            case MonkeyMoveKind.PointerBy:
                _hand.MovePointerBy(move.Value);
                break;
            case MonkeyMoveKind.Scroll:
                _hand.Scroll(move.Value.X);
                break;
            case MonkeyMoveKind.HoldPad when move.Code != (int)PadButton.South || !QuitAsked():
                _hand.Hold((PadButton)move.Code);
                break;
            case MonkeyMoveKind.ReleasePad:
                _hand.Release((PadButton)move.Code);
                break;
            case MonkeyMoveKind.Axis:
                _hand.SetAxis((PadAxis)move.Code, move.Value.X);
                break;
            case MonkeyMoveKind.Focus:
                _focus = move.Value.X > 0f;
                break;
        }
    }

    // The quit question is up: Enter or A could answer it, and the run would end.
    private bool QuitAsked() => _ui.Find<UiButton>(MonkeyTargets.QuitGame) is not null;

    private bool OnQuit() => _ui.HitTest(_pointer) is { } hit && hit.Object.Name == MonkeyTargets.QuitGame;
}
