using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

// Each frame writes a counter and two values derived from it, so a reader can tell
// whether a file holds one consistent write.
var path = args[0];
var engine = new Engine(new EngineServices { PreferenceStorage = new FilePreferenceStorage(path, new MemoryLog()) });
var start = engine.Prefs.GetInt("counter");
for (var i = start + 1; ; i++)
{
    engine.Prefs.SetInt("counter", i);
    engine.Prefs.SetInt("double", i * 2);
    engine.Prefs.SetString("text", "value " + i + new string('x', i % 500));
    engine.Prefs.SetFloat("half", i / 2f);
    engine.RunFrame(1f / 60f);
}
