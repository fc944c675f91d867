using System.Numerics;

namespace Bladewarden.Monkey;

/// <summary>A hand movement planned for a step: which key, button or axis (<see cref="Code"/>) and where or how far (<see cref="Value"/>).</summary>
public readonly record struct MonkeyMove(long At, MonkeyMoveKind Kind, int Code, Vector2 Value);
