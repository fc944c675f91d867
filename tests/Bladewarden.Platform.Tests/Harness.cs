using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests;

/// <summary>A headless engine stepped by hand at 60 frames per second.</summary>
public sealed class Harness
{
    public const float Frame = 1f / 60f;

    public Engine Engine { get; } = new();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    /// <summary>Runs as many whole frames as fit in this many seconds.</summary>
    public void Step(double seconds) => Frames((int)Math.Floor((seconds / Frame) + 1e-6));

    public SceneObject Create(string name, SceneObject? parent = null) => Engine.CreateObject(name, parent);
}
