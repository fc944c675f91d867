#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Flow;

// The clock, called every second, and the failure it leads to.
public sealed partial class GameManager
{
    public void time_Fucntion()
    {
        ShowTime();
        if (!isGame)
        {
            return;
        }
        time += Engine.Session().StoryMode ? 1 : -1;
        if (time <= 0)
        {
            LevelFailed();
            CancelCalls(nameof(time_Fucntion));
        }
    }

    public void time_Fucntion_Increase()
    {
        ShowTime();
        if (isGame)
        {
            time++;
        }
    }

    public void LevelFailed()
    {
        if (isadshow)
        {
            isadshow = false;
            AdManager.Of(Engine)?.ShowInterstitialVideoFirst();
        }
        levelcomplete = true;
        isGame = false;
        AddAudio(SoundPosition, levelFailedSound);
        StopMusic();
        gamePlayPanel?.SetActive(false);
        levelFailedPanel?.SetActive(true);
        DisableEnemies();
    }

    /// <summary>How the level has ended so far: "won" once victory is declared, "lost" after a failure, else "none".</summary>
    public string Outcome => victory ? "won" : levelcomplete ? "lost" : "none";

    private void ShowTime()
    {
        mint = time / 60;
        sec = time % 60;
        if (timeTxt is not null)
        {
            timeTxt.Text = time >= 0 && time < ClockTexts.Value.Length ? ClockTexts.Value[time] : Format(mint, sec);
        }
    }

    // Every text of the first 100 minutes, made once, so the running clock allocates nothing.
    private static readonly Lazy<string[]> ClockTexts = new(() =>
    {
        var texts = new string[100 * 60];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Format(i / 60, i % 60);
        }
        return texts;
    });

    private static string Format(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    /// <summary>The global listener volume, which the pause panel and the stored sound setting change.</summary>
    private float ListenerVolume
    {
        get => Engine.System<AudioSystem>().ListenerVolume;
        set => Engine.System<AudioSystem>().ListenerVolume = value;
    }
}
