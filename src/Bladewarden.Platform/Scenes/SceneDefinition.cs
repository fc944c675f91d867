using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Scenes;

/// <summary>A scene the game can load: its build index, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Engine> Build);
