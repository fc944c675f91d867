/*
 * Runs the game from the command line: options are parsed and checked, then a benchmark, a
 * headless session or a windowed one runs, and the outcome becomes the exit code.
 */
using Bladewarden.Benchmarks;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;

var parsed = CommandLine.TryParse(args, out var options, out var error);
if (parsed && options.Help)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}
// Stops at the first step that fails, leaving its message in error. Loading a replay can replace
// options, so it must come before the choices below.
if (!parsed || !PathFlags.TryPrepare(options, out error) || !ReplayLaunch.TryLoad(ref options, out var replay, out error))
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.Bench)
{
    return BenchRunner.RunAll(Console.Out, options.BenchOnly);
}
if (!options.Headless && !DisplayCheck.CanOpenWindow(out var reason))
{
    Console.Error.WriteLine($"{DisplayCheck.Failure} ({reason})");
    return 1;
}
var log = new ConsoleLog(quiet: options.Headless);
using var session = GameSession.Start(options, replay, log);
var exit = 0;
if (options.Headless)
{
    HeadlessHost.Run(session);
}
else
{
    exit = WindowHost.Launch(session, log, host => host.AddScreenPass(new Bladewarden.Ui.UiCanvasPass(session.Engine, host.Painter)));
}
// The higher code wins, so a lower one from End can't hide the window's.
exit = Math.Max(exit, session.End());
if (options.Report && session.Engine.Time.FrameCount > 0)
{
    Console.WriteLine(RunReport.ToJson(RunSummary.Of(session.Engine), session.Checks));
}
return exit;
