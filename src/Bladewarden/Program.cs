using Bladewarden.Benchmarks;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;

if (!CommandLine.TryParse(args, out var options, out var error) || !PathFlags.TryPrepare(options, out error))
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}
if (options.Bench)
{
    return BenchRunner.RunAll(Console.Out);
}
if (!options.Headless && !DisplayCheck.CanOpenWindow(out var reason))
{
    Console.Error.WriteLine($"{DisplayCheck.Failure} ({reason})");
    return 1;
}
var log = new ConsoleLog(quiet: options.Headless);
var engine = HostFactory.CreateEngine(options, log);
var exit = 0;
if (options.Headless)
{
    new HeadlessHost(engine, options).Run();
}
else
{
    exit = WindowHost.Launch(engine, options, log, host => host.AddScreenPass(new Bladewarden.Ui.UiCanvasPass(engine, host.Painter)));
}
if (options.Report && engine.Time.FrameCount > 0)
{
    Console.WriteLine(RunReport.ToJson(RunSummary.Of(engine)));
}
return exit;
