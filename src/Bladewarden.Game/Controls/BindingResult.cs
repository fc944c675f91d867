namespace Bladewarden.Game.Controls;

/// <summary>What came of a rebinding: made, or refused with the reason to show the player.</summary>
public readonly record struct BindingResult(bool Done, string Message)
{
    public static BindingResult Made(string message) => new(true, message);

    public static BindingResult Refused(string message) => new(false, message);
}
