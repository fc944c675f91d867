using System.Globalization;

namespace Bladewarden.Platform.Input;

/// <summary>
/// A replay file read back: its first line names the format, settings follow (a word and
/// the rest of the line, for the host to read), then one event per line in step order, and
/// last <c>end N</c>, the step the recorded run stopped at. Blank lines and lines starting
/// with # are skipped.
/// </summary>
public sealed class InputRecording
{
    public const string FirstLine = "bladewarden-replay 1";

    public const string EndWord = "end";

    private InputRecording(List<RecordingSetting> settings, List<InputEvent> events, long? end)
    {
        Settings = settings;
        Events = events;
        End = end;
    }

    public IReadOnlyList<RecordingSetting> Settings { get; }

    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>The step the recorded run stopped at, when the file says.</summary>
    public long? End { get; }

    /// <summary>Where a replay of it stops: its end, or else its last event.</summary>
    public long LastStep => End ?? (Events.Count > 0 ? Events[^1].Step : 0);

    /// <summary>Reads the lines; a <see cref="FormatException"/> names the first bad line and what is wrong with it.</summary>
    public static InputRecording Parse(IEnumerable<string> lines)
    {
        var settings = new List<RecordingSetting>();
        var events = new List<InputEvent>();
        long? end = null;
        var started = false;
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            try
            {
                if (!started)
                {
                    if (line != FirstLine)
                    {
                        throw new FormatException($"this is not a replay file: it should begin with '{FirstLine}'");
                    }
                    started = true;
                }
                else if (end is not null)
                {
                    throw new FormatException($"nothing may follow '{EndWord}'");
                }
                else if (char.IsAsciiDigit(line[0]) || line[0] == '-')
                {
                    events.Add(InOrder(InputEventText.Parse(line), events));
                }
                else
                {
                    ReadWord(line, number, settings, events, ref end);
                }
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {number}: {e.Message}", e);
            }
        }
        return started ? new InputRecording(settings, events, end) : throw new FormatException($"the file is empty: a replay file begins with '{FirstLine}'");
    }

    private static void ReadWord(string line, int number, List<RecordingSetting> settings, List<InputEvent> events, ref long? end)
    {
        var space = line.IndexOfAny([' ', '\t']);
        var name = space < 0 ? line : line[..space];
        var value = space < 0 ? "" : line[(space + 1)..].Trim();
        if (name == EndWord)
        {
            var last = events.Count > 0 ? events[^1].Step : 0;
            end = long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var step) && step >= Math.Max(1, last)
                ? step
                : throw new FormatException($"'{EndWord}' wants the step the run stopped at, at least {Math.Max(1, last)}, not '{value}'");
            return;
        }
        if (events.Count > 0)
        {
            throw new FormatException($"'{name}' must come before the first event");
        }
        if (settings.Exists(s => s.Name == name))
        {
            throw new FormatException($"'{name}' is given twice");
        }
        settings.Add(new RecordingSetting(name, value, number));
    }

    private static InputEvent InOrder(InputEvent e, List<InputEvent> events) =>
        events.Count == 0 || e.Step >= events[^1].Step
            ? e
            : throw new FormatException($"step {e.Step} comes after step {events[^1].Step}; events go in step order");
}
