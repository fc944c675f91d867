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

    private LevelSetup _setup = new();

    /// <summary>The level is played on horseback.</summary>
    public bool IsMounted => _setup.IsMounted;

    /// <summary>The level ends with a cutscene.</summary>
    public bool HasLastCutscene => _setup.HasLastCutscene;

    /// <summary>That cutscene.</summary>
    public SceneObject? LastCutscene => _setup.LastCutscene;

    /// <summary>The child "Enemies": one group per wave, in order.</summary>
    public SceneObject? Enemies { get; private set; }

    /// <summary>The child "Points": the meeting points of the waves, in order (levels on foot).</summary>
    public SceneObject? Points { get; private set; }

    /// <summary>The child "Arrows": the guiding arrows of the waves (mounted levels).</summary>
    public SceneObject? Arrows { get; private set; }

    /// <summary>The child "PathObject": the path shown while riding to the next wave (mounted levels).</summary>
    public SceneObject? Path { get; private set; }

    /// <summary>The child "HorsePosition": the horse's start (mounted levels).</summary>
    public SceneObject? HorsePosition { get; private set; }

    /// <summary>Hands the root what the scene decided about it.</summary>
    public void Wire(LevelSetup setup) => _setup = setup;

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    protected override void OnStarted()
    {
        Enemies = Object.Find(EnemiesName);
        if (!IsMounted)
        {
            Points = Object.Find(PointsName);
            return;
        }
        Arrows = Object.Find(ArrowsName);
        Path = Object.Find(PathObjectName);
        HorsePosition = Object.Find(HorsePositionName);
        var horse = Engine.Level().Controller?.Wiring.Horse;
        if (!Engine.Session().StoryMode && horse is not null && HorsePosition is not null)
        {
            horse.SetPositionAndRotation(HorsePosition.Position, HorsePosition.Rotation);
            horse.SetActive(true);
        }
    }
}
