/*
 * Replays the UI's draw list in order, turning each command into calls on the painter, the bold
 * face or the nine-slice and pie drawers. The constructor also sets the UI system's text metrics.
 * Clip commands share a stack that holds for one frame: each push narrows the current clip and
 * each pop brings back the one before. Text goes through DrawText for its effect and then
 * DrawLine, which picks the face and the string or span path.
 */
using System.Numerics;
using System.Runtime.InteropServices;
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
    /// <summary>
    /// Unit steps to eight sides, scaled by the outline's thickness. The diagonals use 0.7 because
    /// 0.7 on both axes is about 0.99 long, which keeps all eight copies about equally far from the
    /// text.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly ScreenPainter _painter;
    private readonly BoldFace _bold;
    private readonly Stack<UiBox> _clips = new();

    public UiCanvasPass(Engine engine, ScreenPainter painter)
    {
        _painter = painter;
        _bold = new BoldFace(painter.Text, engine.Log);
        // Straight from the font files when they are there (what the text-fit test measures with), else through the loaded faces.
        engine.System<UiSystem>().Metrics = (ITextMetrics?)FontFileMetrics.TryLoad(out _) ?? new FontTextMetrics(painter.Text, _bold);
    }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        if (!engine.TryGetSystem<UiSystem>(out var ui))
        {
            return;
        }
        // A list that ended with open clips leaves entries here, which must not narrow the next
        // frame's clips.
        _clips.Clear();
        foreach (ref readonly var c in ui.DrawList.Commands)
        {
            Draw(c);
        }
        // Closes a clip the list left open so it does not cut off later drawing. One call is
        // enough for any depth, since nested clips are set by replacing the current one.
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
            // Must stand before the plain outline case, which would otherwise take rounded
            // outlines too.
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
                // The pie is sent to Rlgl directly and needs a raw texture id. Without an image,
                // Raylib's default white texture leaves just the command's colour.
                var texture = c.Image is null ? Rlgl.GetTextureIdDefault() : _painter.Textures.Get(c.Image).Id;
                PieDrawer.Draw(b, c.StartAngle, c.SweepAngle, c.Color.ToRaylib(), texture);
                break;
            case UiDrawKind.Text:
                DrawText(c);
                break;
            case UiDrawKind.PushClip:
                // The stack stores the already intersected box, so a child can never draw outside
                // its ancestors: a clip from x 80 to 150 inside one from 0 to 100 becomes 80 to
                // 100.
                var clip = _clips.Count > 0 ? _clips.Peek().Intersect(b) : b;
                _clips.Push(clip);
                _painter.BeginClip(clip.X, clip.Y, clip.Width, clip.Height);
                break;
            // A pop without a matching push fits no case and is ignored.
            case UiDrawKind.PopClip when _clips.Count > 0:
                _clips.Pop();
                // Sets the outer box again rather than ending the clip, because the parent's later
                // commands must still be cut.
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
        // Effects are painted first so that the text itself, drawn last, lies on top. An outlined
        // text costs nine draws.
        switch (c.Effect)
        {
            case TextEffect.Outline:
                foreach (var o in OutlineOffsets)
                {
                    DrawLine(c, o * c.Thickness, c.EffectColor);
                }
                break;
            case TextEffect.Shadow:
                // Falls twice as far down as right: thickness 4 shifts the copy 2 pixels right and
                // 4 down.
                DrawLine(c, new Vector2(c.Thickness * 0.5f, c.Thickness), c.EffectColor);
                break;
        }
        DrawLine(c, Vector2.Zero, c.Color);
    }

    private void DrawLine(in UiDrawCommand c, Vector2 shift, Rgba color)
    {
        // Whole pixels keep the glyphs sharp.
        var at = new Vector2(MathF.Round(c.Box.X + shift.X), MathF.Round(c.Box.Y + shift.Y));
        // A whole string is drawn from the native text cache; a slice (a line, a formatted number) goes through the scratch buffer.
        var whole = MemoryMarshal.TryGetString(c.Text, out var text, out var start, out var length) && start == 0 && length == text.Length;
        // The string found above is the whole backing string, so it may be used only when the
        // slice covers all of it. "12" cut from "Level 12" starts at 6 and takes the span path, or
        // the full text would appear.
        if (c.Bold && whole)
        {
            _bold.Draw(text!, at, c.FontSize, color);
        }
        else if (c.Bold)
        {
            _bold.Draw(c.Text.Span, at, c.FontSize, color);
        }
        else if (whole)
        {
            _painter.DrawText(text!, at.X, at.Y, c.FontSize, color);
        }
        else
        {
            _painter.DrawText(c.Text.Span, at.X, at.Y, c.FontSize, color);
        }
    }
}
