using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player.Cast;

/// <summary>One weapon model: its kind group ("SWORD", ...), its index in the group, its object name, the name shown for it, and how it is built.</summary>
public sealed record WeaponModel(string Group, int Index, string Name, string Title, Action<SceneObject> Build);
