using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Ui;

/// <summary>
/// Draws the UI's draw list over the scene each frame with the window's painter, and gives
/// the UI the real font's text measurement.
/// </summary>
public sealed class UiCanvasPass : IScreenPass
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly ScreenPainter _painter;
    private readonly Stack<UiBox> _clips = new();

    public UiCanvasPass(Engine engine, ScreenPainter painter)
    {
        _painter = painter;
        engine.System<UiSystem>().Metrics = new FontTextMetrics(painter.Text);
    }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        if (!engine.TryGetSystem<UiSystem>(out var ui))
        {
            return;
        }
        _clips.Clear();
        foreach (ref readonly var c in ui.DrawList.Commands)
        {
            Draw(c);
        }
        if (_clips.Count > 0)
        {
            _painter.EndClip();
        }
    }

    private void Draw(in UiDrawCommand c)
    {
        var b = c.Box;
        switch (c.Kind)
        {
            case UiDrawKind.Rect:
                _painter.FillRoundedRect(b.X, b.Y, b.Width, b.Height, c.Radius, c.Color);
                break;
            case UiDrawKind.Outline when c.Radius > 0f:
                _painter.OutlineRoundedRect(b.X, b.Y, b.Width, b.Height, c.Radius, c.Thickness, c.Color);
                break;
            case UiDrawKind.Outline:
                _painter.OutlineRect(b.X, b.Y, b.Width, b.Height, c.Thickness, c.Color);
                break;
            case UiDrawKind.Sprite:
                _painter.DrawImage(c.Image!, new Vector4(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height), new Vector4(b.X, b.Y, b.Width, b.Height), 0f, c.Color);
                break;
            case UiDrawKind.NineSlice:
                NineSliceDrawer.Draw(_painter, c);
                break;
            case UiDrawKind.Pie:
                var texture = c.Image is null ? Rlgl.GetTextureIdDefault() : _painter.Textures.Get(c.Image).Id;
                PieDrawer.Draw(b, c.StartAngle, c.SweepAngle, c.Color.ToRaylib(), texture);
                break;
            case UiDrawKind.Text:
                DrawText(c);
                break;
            case UiDrawKind.PushClip:
                var clip = _clips.Count > 0 ? _clips.Peek().Intersect(b) : b;
                _clips.Push(clip);
                _painter.BeginClip(clip.X, clip.Y, clip.Width, clip.Height);
                break;
            case UiDrawKind.PopClip when _clips.Count > 0:
                _clips.Pop();
                if (_clips.TryPeek(out var outer))
                {
                    _painter.BeginClip(outer.X, outer.Y, outer.Width, outer.Height);
                }
                else
                {
                    _painter.EndClip();
                }
                break;
        }
    }

    private void DrawText(in UiDrawCommand c)
    {
        var text = c.Text!;
        switch (c.Effect)
        {
            case TextEffect.Outline:
                foreach (var o in OutlineOffsets)
                {
                    _painter.DrawText(text, c.Box.X + (o.X * c.Thickness), c.Box.Y + (o.Y * c.Thickness), c.FontSize, c.EffectColor);
                }
                break;
            case TextEffect.Shadow:
                _painter.DrawText(text, c.Box.X + (c.Thickness * 0.5f), c.Box.Y + c.Thickness, c.FontSize, c.EffectColor);
                break;
        }
        _painter.DrawText(text, c.Box.X, c.Box.Y, c.FontSize, c.Color);
    }
}
