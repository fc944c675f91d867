namespace Bladewarden.Platform.Ui;

/// <summary>How a text sits in its rectangle: the room it needs and the room it has, in window pixels.</summary>
public readonly record struct UiTextFit(bool Fits, float Width, float BoxWidth, float Height, float BoxHeight);
