/*
 * Holds the sounds, effect templates, fighter templates and animation controllers that a scene
 * shares, with no logic beyond registration. It joins the LevelContext when created and leaves it
 * when destroyed, and other code reaches it through that context: GameManager and CheckPointScript
 * take their wave sounds from Registry. Single entries stay null and lists stay empty until
 * filled, so readers must allow for both.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>The scene's registry of shared sounds, effect templates, character templates, animation sets and names.</summary>
public sealed class DataScript : Behaviour
{
    /// <summary>
    /// Shares its index with players and the character catalogue, so the three must keep the same
    /// order.
    /// </summary>
    public List<string> PlayerName = [];
    public List<string> enemynames = [];
    public AudioClip? whooshAudio;
    public List<AudioClip> punchHit1 = [];
    public List<AudioClip> punchHit2 = [];
    public List<AudioClip> punchHit3 = [];
    public AudioClip? dropClip;
    public AudioClip? heavyHit1;
    public AudioClip? heavyHit2;
    public AudioClip? heavyHit3;
    public List<AudioClip> hurtSounds = [];
    public AudioClip? EnemyDeathSound;
    public AudioClip? playerDeathSoundEffect;
    public AudioClip? knifeHit;
    public AudioClip? levelStartVocalSound1_Male;
    public AudioClip? levelStartVocalSound2_Male;
    public AudioClip? blockingSound;
    public AudioClip? healthGainSoundEffect;
    public AudioClip? _superPunchPlayerSoundEffect;
    public AudioClip? _superHitStartSoundFemale;
    public AudioClip? _superPunchSoundEffectFemale;
    public List<AudioClip> _femaleHurtSound = [];
    public AudioClip? _femaleDeathSound;
    public List<AudioClip> blockSounds = [];
    public List<AudioClip> swordHitSounds = [];
    /// <summary>
    /// Played by GameManager.BeginWave, at the moment the next wave opens.
    /// </summary>
    public AudioClip? waveEndSound;
    /// <summary>
    /// Played by CheckPointScript when the player passes a checkpoint outside the level scene.
    /// </summary>
    public AudioClip? waveStartSound;
    public AudioClip? kosound;
    public AudioClip? koyouwinSound;
    public AudioClip? bodyHitStarupSound;
    public AudioClip? bowPullsound;
    public AudioClip? bowFireSound;
    public AudioClip? arrowHitsound;
    public Template? bloodEffect;
    public Template? dustEffect;
    public Template? GroundHitParticals_levelStart;
    public Template? playerHitParticals_Unarmed;
    public Template? blockParticle;
    public Template? enemyHitParticals;
    public Template? _powerHitPartical;
    public Template? SwordHitParticals;
    public Template? SwordBlockParticals;
    public Template? jumpParticle;
    public Template? PlayerShuriken;
    public Template? enemyShuriken;
    public Template? healthObject;
    public Template? hammarDummy;
    public Template? axeDummy;
    public Template? buntDummy;
    public Template? torchDummy;
    public List<Template> swordDummy = [];
    /// <summary>
    /// FighterChoice.InPlay picks the index, clamped to the count it is given: with 5 entries a
    /// stored 9 becomes 4. A count of 0 still yields 0, so an empty list needs its own check.
    /// </summary>
    public List<Template> players = [];
    public List<Template> weapons = [];
    public AnimationController? SwordAnimator;
    public AnimationController? UnarmedAnimator;
    public AnimationController? BuntAnimator;
    public AnimationController? MutantAnimator;
    public AnimationController? playerSwordAnimator;
    public AnimationController? playerUnarmedAnimator;
    public AnimationController? playerBunt_Torch_Animator;

    /// <summary>
    /// Registers on creation, so code that reads the registry earlier finds no entry from this
    /// object.
    /// </summary>
    protected override void OnCreated() => Engine.System<LevelContext>().Join(this);

    /// <summary>
    /// Takes the object out of the context again, so it is not left registered after its scene is
    /// gone.
    /// </summary>
    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);
}
