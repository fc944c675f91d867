namespace Bladewarden.Platform.Cutscenes;

/// <summary>Where a cutscene player stands with its timeline.</summary>
public enum CutsceneState
{
    /// <summary>Nothing played yet.</summary>
    Idle,

    Playing,

    /// <summary>Held by <see cref="CutscenePlayer.Pause"/>; the playhead does not move.</summary>
    Paused,

    /// <summary>Reached its end, watched or skipped: the end state is in place.</summary>
    Finished,

    /// <summary>Let go of half-way by <see cref="CutscenePlayer.Stop"/> or by switching the player off.</summary>
    Stopped,
}
