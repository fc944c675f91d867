/*
 * Holds the state that the enemy's turn, strike and walk-back code share, and sets it up in two
 * steps. OnCreated disables the behaviour and looks up its sibling components; OnStarted looks
 * them up again, sets the push force and draws the first random counts. Those counts are
 * thresholds that the attack and walk-back code compares with its running counters and then
 * redraws.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The brain of a melee enemy: walks up to its target, takes its turn with the other enemies,
/// strikes, steps back now and then, and answers the player's strikes. Split by concern.
/// </summary>
public sealed partial class EnemyAI_2 : Behaviour, IEnemyBrain
{
    public const float PushForce = 100f;

    public AnimationStateMachine? anim;
    public NavigationAgent? agent;
    public AnimationStateInfo stateInfo;
    public int walk = AnimationHash.Of("walk");
    public int backWalk = AnimationHash.Of("backWalk");
    public int punch1 = AnimationHash.Of("punch1");
    public int punch2 = AnimationHash.Of("punch2");
    public int kick1 = AnimationHash.Of("kick1");
    public int IDLE = AnimationHash.Of("Base Layer.Idle");
    public int WALK = AnimationHash.Of("Base Layer.Walk");
    public int WALKBACK = AnimationHash.Of("Base Layer.WalkBack");
    /// <summary>
    /// Set when Attack begins a strike and cleared by SetWaitFalse after the cool-down; Attack
    /// starts nothing while it is true.
    /// </summary>
    public bool wait;
    public float distance;
    /// <summary>
    /// Attacks made in the current series. Once it reaches waitNumber, the next attack gets the
    /// SeriesEnd cool-down: from 0 with waitNumber 2, the third attack ends the series.
    /// </summary>
    public int waitCounter;
    public int waitNumber;
    public int walkBackcounter;
    public int walkBackNumber;
    public bool walkBack;
    /// <summary>
    /// True from the choice of a walk-back destination until SetBoolTrue ends the walk-back, or
    /// until no destination is found.
    /// </summary>
    public bool oneTime;
    public bool oneTime1;
    public int hitCount;
    public bool knockdown;
    public int hitRecived;
    public bool enemyKnockdown;
    public float force;
    public bool shurikenBool;
    public bool shurikenBool2;
    public bool thisEnemyState;
    public bool stopForce;
    public ISwordAttack? swordAI;
    public EnemySettings? enemySettings;
    public IBossAttack? bossScript;
    public bool ShurikenAttack;
    public int ShurikenCount;
    /// <summary>
    /// Seconds of refused turns, summed from Time.Delta in AttackSelection, before a walk-back is
    /// ordered.
    /// </summary>
    public int idlewalkbacknumber = 3;
    public float idlewalckbackCounter;
    public bool applyControllerDemage = true;
    public IHorseEvent? horseEvent;

    private readonly List<SceneObject> _enemies = [];

    public bool IsArcher => false;

    private EnemySettings.EnemyType Kind => enemySettings?.enemyType ?? EnemySettings.EnemyType.Unarmed;

    protected override void OnCreated()
    {
        Enabled = false;
        TakeParts();
    }

    protected override void OnStarted()
    {
        force = PushForce;
        // Looked up again to catch components added since creation, and before the draws below,
        // which read enemySettings.
        TakeParts();
        waitNumber = Engine.Random.Range(1, 3);
        walkBackNumber = DrawWalkBackNumber();
        ShurikenCount = DrawShurikenCount();
        horseEvent = Engine.Level().Controller?.horse?.GetBehaviour<IHorseEvent>();
    }

    private void TakeParts()
    {
        anim = GetBehaviour<AnimationStateMachine>();
        agent = GetBehaviour<NavigationAgent>();
        swordAI = GetBehaviour<ISwordAttack>();
        enemySettings = GetBehaviour<EnemySettings>();
        bossScript = GetBehaviour<IBossAttack>();
    }

    private int DrawWalkBackNumber() =>
        Engine.Random.Range(enemySettings?.MinWalkback ?? 1, enemySettings?.MaxWalkback ?? 5);

    /// <summary>
    /// A result below 1 makes WalkBackArrived skip throwing and go straight to the closing pause.
    /// </summary>
    private int DrawShurikenCount() =>
        Engine.Random.Range(enemySettings?.minShuriken ?? 0, enemySettings?.maxShuriken ?? 0);

    private static bool IsAny(in AnimationStateInfo state, string[] names)
    {
        foreach (var name in names)
        {
            if (state.IsName(name))
            {
                return true;
            }
        }
        return false;
    }
}
