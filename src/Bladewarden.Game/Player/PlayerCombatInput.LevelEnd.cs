#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Player;

// The knock-out of a finishing move: the banner, its sounds, and the level end when it was the last.
public sealed partial class PlayerCombatInput
{
    public const float KoBannerHold = 2.5f;

    public void LevelKo()
    {
        if (Engine.Level().Controller is not { } controller)
        {
            return;
        }
        _knockingOut = false;
        var banner = controller.levelKo;
        banner?.SetActive(true);
        var registry = Engine.Level().Registry;
        var at = Object.Position;
        controller.AddAudio(at, controller.levelCompleteSound);
        if (controller.lastMove || controller.lastObject)
        {
            if (banner is { ChildCount: > 0 } && banner.GetChild(0) is { } first)
            {
                // The banner's words ride on the image's object, so it is shown with the image.
                first.SetActive(true);
                if (first.GetBehaviour<UiImage>() is { } win)
                {
                    win.Enabled = true;
                }
            }
            controller.AddAudio(at, registry?.koyouwinSound);
            controller.InvokeLevelComplete();
        }
        else
        {
            controller.AddAudio(at, registry?.kosound);
            // The action camera's closing hides the banner; until it arrives the banner goes by itself.
            CallAfter(nameof(HideKoBanner), KoBannerHold);
        }
        controller.ActionCamera?.SetActive(true);
    }

    public void HideKoBanner()
    {
        if (Engine.Level().Controller is { lastMove: false } controller)
        {
            controller.levelKo?.SetActive(false);
        }
    }
}
