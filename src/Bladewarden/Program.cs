using Bladewarden.Benchmarks;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.Bench)
{
    return BenchRunner.RunAll(Console.Out);
}
var log = new ConsoleLog(quiet: options.Headless);
var engine = HostFactory.CreateEngine(options, log);
if (!engine.Scenes.TryGet(options.Scene, out _))
{
    Console.Error.WriteLine($"unknown scene '{options.Scene}'. Known: {string.Join(", ", engine.Scenes.All.Select(s => s.Name))}");
    return 2;
}
if (options.Headless)
{
    if (options.ScreenshotPath is not null)
    {
        log.Warn("--screenshot needs a window; no picture is saved with --headless");
    }
    new HeadlessHost(engine, options).Run();
}
else if (!WindowHost.TryRun(engine, options, log, host => host.AddScreenPass(new Bladewarden.Ui.UiCanvasPass(engine, host.Painter))))
{
    return 1;
}
if (options.Report)
{
    Console.WriteLine(RunReport.ToJson(RunSummary.Of(engine)));
}
return 0;
