namespace Bladewarden.Platform.Input;

/// <summary>The keys and buttons that press a virtual button.</summary>
public sealed record ButtonBinding
{
    public Key[] Keys { get; init; } = [];

    public MouseButton[] Mouse { get; init; } = [];

    public PadButton[] Pad { get; init; } = [];
}
