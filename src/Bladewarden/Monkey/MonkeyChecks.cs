using System.Globalization;
using System.Text.Json;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Monkey;

/// <summary>
/// What must hold however the player pushes the game, checked after every step: no
/// exception; no screen held longer than a limit (a menu screen or panel that no shown
/// button and no Esc leaves, or a fight with no end and no pause); cash and gold never below
/// zero; unlocked levels, stars and fighters never taken back; and, every second, the
/// preference file reads back whole and holds what the game holds.
/// </summary>
public sealed class MonkeyChecks
{
    /// <summary>A screen outside a fight may hold this long (90 s) while the monkey keeps trying every way out.</summary>
    public const long StuckSteps = 90 * 60;

    /// <summary>A fight with no panel in sight may go on this long (15 minutes): the monkey pauses long before.</summary>
    public const long FightSteps = 15 * 60 * 60;

    /// <summary>Steps between the checks that read the preference file and the unlocks.</summary>
    public const int SlowCheckSteps = 60;

    private static readonly string[] UnlockPrefixes = [GameNames.Prefs.LevelUnlockPrefix, GameNames.Prefs.StoryUnlockPrefix, GameNames.Prefs.LevelStarsPrefix];

    private readonly Engine _engine;
    private readonly string _preferencePath;
    private readonly HashSet<string> _fighters;
    private readonly Dictionary<string, int> _unlocked = new(StringComparer.Ordinal);

    public MonkeyChecks(Engine engine, string preferencePath)
    {
        _engine = engine;
        _preferencePath = preferencePath;
        Screen = new ScreenWatch(engine);
        // A fighter is owned once the key named after its model exists.
        _fighters = [.. CharacterCatalog.Load().Select(c => c.modelName)];
    }

    public ScreenWatch Screen { get; }

    /// <summary>Checks made so far: each invariant at each step, each unlock and each saved value when they are looked at.</summary>
    public long Checks { get; private set; }

    /// <summary>What failed first, or null while everything holds.</summary>
    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

    /// <summary>The step at which the check failed.</summary>
    public long FailedAtStep { get; private set; }

    public void AfterStep()
    {
        if (Failed)
        {
            return;
        }
        Screen.Update();
        Check(_engine.ExceptionCount == 0, "an exception was thrown (logged above)");
        Check(_engine.Prefs.GetInt(GameNames.Prefs.Cash) >= 0, "the cash balance went below zero");
        Check(_engine.Prefs.GetInt(GameNames.Prefs.Gold) >= 0, "the gold balance went below zero");
        CheckScreen();
        if (_engine.Time.FrameCount % SlowCheckSteps == 0)
        {
            Check(UnlockTakenBack());
            Check(PreferenceFileProblem());
        }
    }

    /// <summary>A step threw past the engine's own guard: the game would have crashed.</summary>
    public void StepThrew(Exception e)
    {
        Checks++;
        Fail($"the step threw, and the game would have crashed: {e}");
    }

    private void CheckScreen()
    {
        Checks++;
        if (Screen.HeldSteps > (Screen.InFight ? FightSteps : StuckSteps))
        {
            var seconds = (Screen.HeldSteps / 60).ToString(CultureInfo.InvariantCulture);
            Fail(Screen.InFight
                ? $"the fight went on for {seconds} s with no end and no pause: {Screen.Describe()}"
                : $"stuck for {seconds} s on {Screen.Describe()}: no shown button and not Esc led anywhere");
        }
    }

    private string? UnlockTakenBack()
    {
        foreach (var (key, value) in _engine.Prefs.Values)
        {
            if (value.Kind == PreferenceKind.Int && IsUnlock(key))
            {
                _unlocked[key] = Math.Max(value.Int, _unlocked.GetValueOrDefault(key));
            }
        }
        foreach (var (key, best) in _unlocked)
        {
            Checks++;
            if (_engine.Prefs.GetInt(key) < best)
            {
                return $"'{key}' was {best} and is now {_engine.Prefs.GetInt(key)}: an unlock was taken back";
            }
        }
        return null;
    }

    private bool IsUnlock(string key)
    {
        if (_fighters.Contains(key))
        {
            return true;
        }
        foreach (var prefix in UnlockPrefixes)
        {
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && !key.AsSpan(prefix.Length).ContainsAnyExceptInRange('0', '9'))
            {
                return true;
            }
        }
        return false;
    }

    private string? PreferenceFileProblem()
    {
        var prefs = _engine.Prefs;
        if (!File.Exists(_preferencePath))
        {
            return prefs.IsDirty || prefs.Values.Count == 0 ? null : "the preference file is gone though the game holds saved values";
        }
        var text = File.ReadAllText(_preferencePath);
        try
        {
            using var strict = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return $"the preference file does not parse: {e.Message}";
        }
        var read = PreferenceJson.Read(text);
        if (read.Problems is [var problem, ..])
        {
            return $"the preference file does not read back: {problem}";
        }
        if (prefs.IsDirty)
        {
            return null;
        }
        Checks += read.Values.Count;
        return read.Values.Count == prefs.Values.Count && read.Values.All(p => prefs.Values.TryGetValue(p.Key, out var held) && held == p.Value)
            ? null
            : "the preference file does not hold what the game holds after a save";
    }

    private void Check(bool holds, string failure) => Check(holds ? null : failure);

    private void Check(string? failure)
    {
        Checks++;
        if (failure is not null)
        {
            Fail(failure);
        }
    }

    private void Fail(string failure)
    {
        if (Failure is null)
        {
            Failure = failure;
            FailedAtStep = _engine.Time.FrameCount;
        }
    }
}
