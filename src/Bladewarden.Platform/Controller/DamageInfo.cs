using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>One hit taken: its damage value, who dealt it (the wielder's root object) and where.</summary>
public readonly record struct DamageInfo(int Value, SceneObject? Sender, Vector3 Point);
