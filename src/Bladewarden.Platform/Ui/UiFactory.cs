using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// Builds UI objects in the game's one style (docs/ui-style.md): canvases, panels, wells,
/// texts and icons. Everything returned is an ordinary scene object with behaviours, so a
/// scene can change any of it afterwards.
/// </summary>
public static partial class UiFactory
{
    public static SceneObject Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var obj = engine.CreateObject(name);
        obj.AddBehaviour<UiCanvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An empty rectangle to group and place other objects.</summary>
    public static SceneObject Node(SceneObject parent, string name, UiPlace place)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.AddBehaviour<UiRect>().Place(place.Anchor, place.Offset, place.Size);
        return obj;
    }

    /// <summary>
    /// A panel: a rounded face with an edge and a drop shadow that blocks the pointer, and a
    /// focus scope. With a sprite the face is that sprite nine-sliced.
    /// </summary>
    public static UiImage Panel(SceneObject parent, string name, UiPlace place, ImageAsset? sprite = null, NineSlice slice = default)
    {
        var image = Image(parent, name, place, UiPalette.Panel, UiMetrics.PanelRadius);
        image.BlocksPointer = true;
        image.ShadowColor = UiPalette.Shadow;
        image.ShadowOffset = new Vector2(0f, 14f);
        if (sprite is null)
        {
            image.OutlineColor = UiPalette.PanelEdge;
            image.OutlineWidth = 3f;
        }
        else
        {
            image.Sprite = sprite;
            image.Color = Rgba.White;
            image.Slice = slice;
        }
        image.Object.AddBehaviour<UiPanel>();
        return image;
    }

    /// <summary>A flat rounded rectangle (wells, rows, cards, bar tracks).</summary>
    public static UiImage Image(SceneObject parent, string name, UiPlace place, Rgba color, float radius = UiMetrics.SmallRadius)
    {
        var image = Node(parent, name, place).AddBehaviour<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A sprite kept in proportion inside its rectangle.</summary>
    public static UiImage Icon(SceneObject parent, string name, UiPlace place, ImageAsset sprite, Rgba? tint = null)
    {
        var image = Node(parent, name, place).AddBehaviour<UiImage>();
        image.Sprite = sprite;
        image.Color = tint ?? Rgba.White;
        image.PreserveAspect = true;
        return image;
    }

    public static UiText Text(SceneObject parent, string name, UiPlace place, string text, float size = UiMetrics.BodySize, TextAlign align = TextAlign.Center)
    {
        var label = Node(parent, name, place).AddBehaviour<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        return label;
    }

    /// <summary>A large title with an outline, for panel headers and banners.</summary>
    public static UiText Title(SceneObject parent, string name, UiPlace place, string text, float size = UiMetrics.TitleSize)
    {
        var title = Text(parent, name, place, text, size);
        title.Bold = true;
        title.Effect = TextEffect.Outline;
        title.EffectSize = 4f;
        return title;
    }
}
