/*
 * Joins the level root to the level context while it exists and, when it starts, fills the anchor
 * fields that its kind of level, mounted or on foot, uses.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>The anchors of one level root, found by name when the root starts.</summary>
public sealed class Level : Behaviour
{
    public const string EnemiesName = "Enemies";
    public const string PointsName = "Points";
    public const string ArrowsName = "Arrows";
    public const string PathObjectName = "PathObject";
    public const string HorsePositionName = "HorsePosition";

    /// <summary>
    /// Read once in OnStarted to choose the anchors, so a later change has no effect there.
    /// </summary>
    public bool isMountingAnimal;
    public SceneObject? horsePosition;
    public SceneObject? enemiesParent;
    public SceneObject? pointsParent;
    public SceneObject? arrowsParent;
    public SceneObject? pathObject;
    public bool hasLastCutScene;
    public SceneObject? lastCutScene;

    protected override void OnCreated() => Engine.System<LevelContext>().Join(this);

    /// <summary>
    /// Leave empties the context's slot only if it still holds this root, so a root that joined
    /// later stays active.
    /// </summary>
    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    protected override void OnStarted()
    {
        enemiesParent = Object.Find(EnemiesName);
        if (!isMountingAnimal)
        {
            pointsParent = Object.Find(PointsName);
            return;
        }
        arrowsParent = Object.Find(ArrowsName);
        pathObject = Object.Find(PathObjectName);
        horsePosition = Object.Find(HorsePositionName);
        var horse = Engine.Level().Controller?.horse;
        // In story mode the horse is neither moved nor activated here.
        if (!Engine.Session().StoryMode && horse is not null && horsePosition is not null)
        {
            // Placed before activation, so anything that runs on enabling finds the horse already
            // in position.
            horse.SetPositionAndRotation(horsePosition.Position, horsePosition.Rotation);
            horse.SetActive(true);
        }
    }
}
