using System.Numerics;

namespace Bladewarden.Platform.Tests.Cutscenes;

/// <summary>Everything a timeline leaves behind, to compare a watched end with a skipped one.</summary>
internal readonly record struct StageState(
    Vector3 HeroAt,
    Quaternion HeroTurn,
    string HeroState,
    bool HeroRootMotion,
    Vector3 GuardAt,
    Quaternion GuardTurn,
    string GuardState,
    bool GateOn,
    Vector3 CameraAt,
    Quaternion CameraTurn,
    float FieldOfView,
    int CameraPriority,
    bool FollowOn,
    string Events,
    string? Caption,
    float Cover,
    bool Music);
