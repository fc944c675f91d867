using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>The immediate-mode overlay of the showcase: a picture in the top-left corner.</summary>
public sealed class ShowcaseEmblem : Behaviour
{
    private readonly ImageAsset _emblem = ShowcaseTextures.Emblem();

    protected override void OnOverlay(IOverlayCanvas canvas)
    {
        var size = canvas.Height / 8;
        canvas.DrawImage(_emblem, 24, 24, size, size, Rgba.White);
    }
}
