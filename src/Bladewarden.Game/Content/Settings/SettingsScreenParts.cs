using Bladewarden.Game.Menu;
using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Settings;

/// <summary>What building the settings screen gives its scene.</summary>
internal sealed record SettingsScreenParts(SceneObject Overlay, SettingsScreen Screen, SettingsSliders Sliders, UiButton Close, SceneObject Bindings);
