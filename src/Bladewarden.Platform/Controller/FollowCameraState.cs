namespace Bladewarden.Platform.Controller;

/// <summary>One named framing of the follow camera.</summary>
public sealed record FollowCameraState(string Name)
{
    /// <summary>Distance behind the pivot.</summary>
    public float Distance { get; init; } = 4.3f;

    /// <summary>Height of the pivot above the target's feet.</summary>
    public float Height { get; init; } = 1.7f;

    /// <summary>Sideways shift of the pivot (over the right shoulder when positive).</summary>
    public float SideOffset { get; init; } = 0.3f;

    public float FieldOfView { get; init; } = 60f;

    /// <summary>How fast the camera follows, per second; higher is stiffer.</summary>
    public float Smoothing { get; init; } = 10f;

    /// <summary>Yaw added to the orbit, degrees: 180 looks at the target's front.</summary>
    public float YawOffset { get; init; }

    public float MinPitch { get; init; } = -30f;

    public float MaxPitch { get; init; } = 60f;

    /// <summary>How fast the orbit swings round behind the target's facing, per second, once look input has rested a moment; 0 leaves it to look input alone.</summary>
    public float TurnWithTarget { get; init; }

    public static FollowCameraState Default { get; } = new("Default");

    /// <summary>Over the right shoulder, far enough back to see the fight in front.</summary>
    public static FollowCameraState Strafing { get; } = new("Strafing")
    {
        Distance = 3.5f,
        Height = 1.75f,
        SideOffset = 0.6f,
        FieldOfView = 56f,
        Smoothing = 12f,
    };

    /// <summary>On horseback: higher and further back, swinging round behind the rider as the horse turns.</summary>
    public static FollowCameraState Riding { get; } = new("Riding")
    {
        Distance = 6.4f,
        Height = 2.7f,
        SideOffset = 0f,
        FieldOfView = 62f,
        Smoothing = 6f,
        MinPitch = -5f,
        MaxPitch = 50f,
        TurnWithTarget = 2.2f,
    };

    public static FollowCameraState Victory { get; } = new("Victory")
    {
        Distance = 3.2f,
        Height = 1.2f,
        SideOffset = 0f,
        FieldOfView = 45f,
        Smoothing = 3f,
        YawOffset = 180f,
    };
}
