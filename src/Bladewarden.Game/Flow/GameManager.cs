#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level controller: starts the level, runs the clock, counts the living enemies,
/// opens the waves, declares victory and failure, and offers the shared services and
/// flags the rest of the level uses. Split by concern into partial files.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public bool Testing;

    public SceneObject? introductionPanel;
    public SceneObject? gamePlayPanel;
    public SceneObject? loadingPanel;
    public SceneObject? pausePanel;
    public SceneObject? levelFailedPanel;
    public SceneObject? mapPanel;

    public UiText? cashTxt;
    public UiText? timeTxt;
    public UiText? playerNameTxt;
    public UiImage? playerHealthBar;
    public UiText? playerHealthPercentageTxt;
    public UiImage? enemyfillImg;
    public UiText? enemyNameTxt;
    public UiText? enemyPercentageTxt;

    /// <summary>The mission text; the audio source on its object is the typing sound.</summary>
    public UiText? introductionTxt;

    public ImageAsset? OffSprite;
    public ImageAsset? OnSprite;
    public UiImage? lowSensitivity;
    public UiImage? mediumSensitivity;
    public UiImage? highSensitivity;

    public AudioClip? levelCompleteSound;
    public AudioClip? levelFailedSound;

    public SceneObject? player;
    public SceneObject? arrow;
    public SceneObject? levelObject;
    public AudioSource? BGMusic;
    public SceneObject? startupCamera;
    public SceneObject? sideBlure;
    public UiImage? fadingImage;
    public SceneObject? horse;
    public FollowCamera? followCamera;
    public AudioSource? audioSource;

    public int wave;
    public int enemylength;
    public int time;
    public int mint;
    public int sec;
    public bool isGame;
    public bool lastMove;
    public bool lastObject;
    public bool DontMove;
    public bool DontAttack;
    public bool DontApplyDemage;
    public bool isSword;
    public SceneLoad? operation;
    public bool executeOnceEquipWeapon;
    public bool levelcomplete;
    public bool isadshow;
    public bool executeOnce;
    public bool dismounting;
    public bool x;

    protected override void OnCreated() => Engine.System<LevelContext>().Join(this);

    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    protected override void OnStarted()
    {
        DontApplyDemage = false;
        DontMove = false;
        DontAttack = false;
        isadshow = true;
        audioSource = GetBehaviour<AudioSource>();
        cashTxt?.SetNumber(Engine.Prefs.GetInt(GameNames.Prefs.Cash));
        Engine.Level().Definitions?.levelManger_Function();
        time = Engine.Level().Definitions?.time ?? time;
        CallEvery(nameof(time_Fucntion), 0f, 1f);
        if (!Engine.Session().StoryMode)
        {
            introductionPanel?.SetActive(true);
        }
    }

    /// <summary>The follow camera's position, where the level's one-shot sounds play.</summary>
    public System.Numerics.Vector3 SoundPosition =>
        followCamera is not null ? followCamera.Object.Position : Object.Position;
}
