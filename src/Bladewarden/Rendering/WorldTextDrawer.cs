/*
 * Draws the registry's labels as textured quads placed straight in world space through Rlgl. Draw
 * sets the render state for the whole pass and picks each label's axes, and DrawLine lays the
 * glyphs out along them. Rlgl batches vertices and applies state when the batch is drawn, so the
 * batch is flushed around the state changes. Depth writes and culling are restored at the end for
 * whatever is drawn next.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>Draws <see cref="WorldText"/> as glyph quads from the font atlas, in the scene.</summary>
public sealed unsafe class WorldTextDrawer
{
    private readonly TextDrawer _text;

    public WorldTextDrawer(TextDrawer text) => _text = text;

    /// <summary>Inside the 3D pass, last.</summary>
    public void Draw(RenderRegistry registry, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (registry.Texts.Count == 0)
        {
            return;
        }
        var font = _text.Font;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Labels are still tested against the scene's depth but write none, so the transparent
        // corners of a glyph quad cannot hide what is drawn later.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < registry.Texts.Count; i++)
        {
            var label = registry.Texts[i];
            if (label.Text.Length == 0)
            {
                continue;
            }
            var obj = label.Object;
            // Readable from the side the object's forward points to.
            var right = label.FaceCamera ? cameraRight : -obj.Right;
            var up = label.FaceCamera ? cameraUp : obj.Up;
            if (label.AlwaysOnTop)
            {
                // Flushes the earlier labels while the depth test is still on; otherwise they too
                // would show through walls.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
            }
            DrawLine(font, label, obj.Position, right, up);
            if (label.AlwaysOnTop)
            {
                // Draws this label before the test returns, or it would be depth-tested after all.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthTest();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawLine(Font font, WorldText label, Vector3 anchor, Vector3 right, Vector3 up)
    {
        // World units per atlas pixel: a height of 0.5 with a base size of 50 gives 0.01, so an
        // advance of 30 pixels moves the pen 0.3 units.
        var scale = label.Height / font.BaseSize;
        var width = Width(font, label.Text) * scale;
        var startX = label.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => -width,
            _ => -width / 2f,
        };
        // The top left of the line: half the height above the anchor, which centres the line on it
        // vertically.
        var origin = anchor + (right * startX) + (up * (label.Height / 2f));
        var color = label.Color;
        var pad = font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var x = 0f;
        foreach (var ch in label.Text)
        {
            var index = Raylib.GetGlyphIndex(font, ch);
            var rec = font.Recs[index];
            var glyph = font.Glyphs[index];
            if (ch != ' ')
            {
                // The quad is grown by the atlas padding on each side, and the texture coordinates
                // below grow by the same amount, so the glyph keeps its size and its soft edges
                // are not cut.
                var left = x + ((glyph.OffsetX - pad) * scale);
                var top = (glyph.OffsetY - pad) * scale;
                var w = (rec.Width + (2 * pad)) * scale;
                var h = (rec.Height + (2 * pad)) * scale;
                var u0 = (rec.X - pad) / texW;
                var v0 = (rec.Y - pad) / texH;
                var u1 = (rec.X + rec.Width + pad) / texW;
                var v1 = (rec.Y + rec.Height + pad) / texH;
                // Glyph offsets run downwards from the top of the line while up points upwards,
                // hence the subtraction.
                var corner = origin + (right * left) - (up * top);
                Vertex(corner, u0, v0);
                Vertex(corner - (up * h), u0, v1);
                Vertex(corner + (right * w) - (up * h), u1, v1);
                Vertex(corner + (right * w), u1, v0);
            }
            // Spaces draw no quad but still move the pen.
            x += Advance(glyph, rec) * scale;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Width(Font font, string text)
    {
        var width = 0f;
        foreach (var ch in text)
        {
            var index = Raylib.GetGlyphIndex(font, ch);
            width += Advance(font.Glyphs[index], font.Recs[index]);
        }
        return width;
    }

    /// <summary>
    /// Falls back to the glyph's atlas width when the font gives no advance. Width and DrawLine
    /// both use this, so alignment matches what is drawn.
    /// </summary>
    private static float Advance(GlyphInfo glyph, Rectangle rec) => glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX;

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
