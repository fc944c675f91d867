/*
 * Runs the showroom: stepping through the characters, showing the card of the current one, selling
 * it for cash or gold and easing its stat bars. currentCharacter is the shared state, indexing
 * both the models and their data, and ShownCharacter and ShownData are looked up from it each
 * time. Whatever changes the index or the ownership must call CharacterStatus afterwards to bring
 * the card in line.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

// The character shop: the showroom's buttons, ownership, purchases and the gliding bars.
public sealed partial class MainMenuManager
{
    /// <summary>
    /// The shorter of the two lists counts, so an index below it is valid in both; without
    /// charactersData it is 0, which also keeps ShownData from touching the null.
    /// </summary>
    private int CharacterCount => Math.Min(characters.Length, charactersData?.data.Count ?? 0);

    private Data? ShownData => currentCharacter >= 0 && currentCharacter < CharacterCount ? charactersData!.data[currentCharacter] : null;

    public void CharacterSelection(int btn)
    {
        Click();
        var last = CharacterCount - 1;
        switch (btn)
        {
            case 1:
                SetActive(characterSelectionPanel, mainMenuPanel);
                Show(ShownCharacter, false);
                Show(Geraj, false);
                break;
            case 2:
                // The index is pulled to 1 before the step so that it lands on 0 at the lowest,
                // and the arrow goes off as the first character comes up.
                if (currentCharacter <= 1)
                {
                    currentCharacter = 1;
                    SetInteractable(previousBtn, false);
                }
                SetInteractable(nextBtn, true);
                StepCharacter(-1);
                break;
            case 3:
                // Mirrors the case above. With five characters last is 4: from 3 or 4 the index
                // becomes 3, and the step ends on 4 with the next arrow off.
                if (currentCharacter >= last - 1)
                {
                    currentCharacter = last - 1;
                    SetInteractable(nextBtn, false);
                }
                SetInteractable(previousBtn, true);
                StepCharacter(1);
                break;
            case 4:
                // Stores the index without checking ownership; CharacterStatus offers the select
                // button only for an owned character.
                Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, currentCharacter);
                Show(ShownCharacter, false);
                SetActive(characterSelectionPanel, levelSelectionPanel);
                Show(Geraj, false);
                break;
            case 5:
                BuyWithCash();
                break;
            case 6:
                BuyWithGold();
                break;
        }
    }

    /// <summary>
    /// Without data the card keeps its previous content. Prices are written only for a character
    /// not yet owned, since the buy buttons are hidden otherwise.
    /// </summary>
    public void CharacterStatus()
    {
        if (ShownData is not { } data)
        {
            return;
        }
        var owned = IsOwned(currentCharacter);
        ShowButton(selectBtn, owned);
        ShowButton(buyWithCoinBtn, !owned);
        ShowButton(buyWithGemBtn, !owned);
        Show(lockImg, !owned);
        if (!owned)
        {
            coinPriceTxt?.SetNumber(data.price);
            GemsPriceTxt?.SetNumber(data.goldPrice);
        }
        if (nameTxt is not null)
        {
            nameTxt.Text = data.name;
        }
        if (levelpercentageTxt is not null)
        {
            levelpercentageTxt.Text = data.level.ToString(CultureInfo.InvariantCulture);
        }
        characterNumberTxt?.SetNumber(currentCharacter + 1);
    }

    public void BuyWithCash() => Buy(GameNames.Prefs.Cash, ShownData?.price ?? 0);

    public void BuyWithGold() => Buy(GameNames.Prefs.Gold, ShownData?.goldPrice ?? 0);

    /// <summary>Character 0 is always owned; the others once the key named after their model exists.</summary>
    public bool IsOwned(int index) =>
        index == 0 || (index >= 0 && index < characters.Length && Engine.Prefs.HasKey(characters[index].Name));

    private void Buy(string balanceKey, int price)
    {
        Click();
        var prefs = Engine.Prefs;
        if (ShownCharacter is not { } model)
        {
            return;
        }
        // A balance equal to the price is enough: 500 against 500 buys and leaves 0.
        if (prefs.GetInt(balanceKey) < price)
        {
            ShowTooLow();
        }
        else
        {
            // The key is the model's name, so renaming a model loses its stored purchase.
            prefs.SetInt(model.Name, 1);
            prefs.AddInt(balanceKey, -price);
            UpdateCoinText();
        }
        CharacterStatus();
    }

    // Shown again while already up: its animation replays through the state with the empty name.
    private void ShowTooLow()
    {
        if (messageTxt is null)
        {
            return;
        }
        if (messageTxt.ActiveInHierarchy)
        {
            messageTxt.GetBehaviour<AnimationStateMachine>()?.Play("");
        }
        else
        {
            messageTxt.SetActive(true);
        }
    }

    private void StepCharacter(int step)
    {
        // The old model must be hidden before the index moves, because ShownCharacter follows the
        // index.
        Show(ShownCharacter, false);
        currentCharacter += step;
        Show(ShownCharacter, true);
        CharacterStatus();
    }

    private void AnimateBars()
    {
        if (ShownData is not { } data)
        {
            return;
        }
        var t = StatLerpSpeed * Time.Delta;
        Glide(levelfillImg, data.level, t);
        Glide(_powerImg, data._power, t);
        Glide(_attackImg, data._attack, t);
        Glide(_demageImg, data._demage, t);
        Glide(_defenceImg, data._defence, t);
    }

    /// <summary>
    /// Stats are out of 100, fills out of 1. Each call covers the fraction t of the remaining gap,
    /// so the bar slows as it nears its goal: from 0.2 towards a stat of 80 with t at 0.1 it goes
    /// to 0.26. Lerp clamps t, so a long frame lands on the goal instead of overshooting.
    /// </summary>
    private static void Glide(UiImage? bar, float value, float t)
    {
        if (bar is not null)
        {
            bar.FillAmount = Lerp(bar.FillAmount, value / 100f, t);
        }
    }

    /// <summary>The clamped linear interpolation the menu's motions use.</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    private static void SetInteractable(UiButton? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
