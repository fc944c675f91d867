using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The start pose's camera: in front of the player and a little to its side, looking at its chest.</summary>
public sealed class StartupFraming : Behaviour
{
    private static readonly Vector3 Offset = new(-1.4f, 1.55f, -3.6f);
    private static readonly Vector3 LookHeight = new(0f, 1.15f, 0f);

    protected override void OnLateFrame()
    {
        var player = Engine.Level().Controller?.player;
        if (player is null)
        {
            return;
        }
        Object.Position = player.TransformPoint(Offset);
        // Aimed a little to the player's side so it stands left of the mission panel.
        Object.LookAt(player.Position + LookHeight + (player.Right * -1.3f));
    }
}
