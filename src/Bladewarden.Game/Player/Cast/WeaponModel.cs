using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player.Cast;

/// <summary>One weapon model: its kind group ("SWORD", ...), its index in the group, its name and how it is built.</summary>
public sealed record WeaponModel(string Group, int Index, string Name, Action<SceneObject> Build);
