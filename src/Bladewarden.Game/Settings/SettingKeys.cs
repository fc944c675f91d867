namespace Bladewarden.Game.Settings;

/// <summary>
/// The preference keys of the desktop settings, stored beside the game's own keys ("sound",
/// "music", "Sensitivity", "quality"), which keep their meaning. An absent key reads as its default.
/// </summary>
public static class SettingKeys
{
    public const string WindowMode = "windowMode";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";
    public const string VSync = "vsync";
    public const string FrameCap = "frameCap";
    public const string Effects = "effects";
    public const string InvertY = "invertY";
    public const string CameraShake = "cameraShake";
    public const string HitStop = "hitStop";
    public const string Captions = "captions";
    public const string SpeechCaptions = "speechCaptions";
    public const string Difficulty = "difficulty";
    public const string PauseOnFocusLoss = "pauseOnFocusLoss";
    public const string TouchControls = "touchControls";

    /// <summary>A binding's key: "bind." then the action's id, a dot and the slot ("key", "alt", "pad").</summary>
    public const string BindingPrefix = "bind.";
}
