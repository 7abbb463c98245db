using System.Numerics;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Quillet.Engine.Rendering.Texture;
using Font = Quillet.Engine.Rendering.Font;
using Color = Quillet.Engine.Color;
using Rect = Quillet.Engine.Rect;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Draws the engine's submissions with Raylib. Each shape is drawn in its node's own space under
/// an rlgl transform (translate, rotate, scale from the node's world matrix and the view), so
/// rotated and scaled nodes draw exactly; pictures come from a budgeted cache that decodes them
/// off the main thread.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private const int RlQuads = 0x0007;
    private Vector2 _viewCenter;
    private float _ppu = 96f;
    private Vector2 _screenCenter;
    private readonly int[] _codepoints = new int[512];

    // Decoded pictures kept on the graphics side: four backgrounds at their own size, ten shrunk
    // for the default window; one not drawn for two seconds may go when a new one needs the room.
    private readonly TextureCache _textures = new(32L << 20, 2.0);

    // Glyph atlases: a few sizes of each font (one of 128 px is 8 MB); sizes not drawn for two
    // seconds may go when a new size needs the room.
    private readonly FontAtlasCache _atlases = new(48L << 20, 2.0);

    /// <summary>Draws pictures only once decoded, waiting for them if needed (for offscreen pictures, which have one frame).</summary>
    public bool WaitForPictures
    {
        get => _textures.WaitForDecoding;
        set => _textures.WaitForDecoding = value;
    }

    /// <summary>
    /// Screen pixels per window pixel: the window's content scale on a high-DPI screen, where the
    /// window draws in window pixels and the library scales them up. Text is baked at the size it
    /// reaches on the screen, so it stays sharp there.
    /// </summary>
    public float PixelDensity { get; set; } = 1f;

    /// <summary>Bytes of picture pixels uploaded now.</summary>
    public long TextureBytes => _textures.Bytes;

    /// <summary>Bytes of glyph atlas pixels baked now.</summary>
    public long FontAtlasBytes => _atlases.Bytes;

    /// <summary>Maps the world as the camera sees it.</summary>
    public void SetView(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var vp = camera.Viewport;
        SetView(camera.WorldPosition, camera.PixelsPerUnit, new Vector2(vp.X + vp.Width / 2f, vp.Y + vp.Height / 2f));
    }

    /// <summary>Maps a world point to a screen point at a scale.</summary>
    public void SetView(Vector2 worldCenter, float pixelsPerUnit, Vector2 screenCenter)
    {
        _viewCenter = worldCenter;
        _ppu = pixelsPerUnit;
        _screenCenter = screenCenter;
    }

    /// <summary>A world point in screen pixels.</summary>
    public Vector2 ToScreen(Vector2 world) =>
        new(_screenCenter.X + (world.X - _viewCenter.X) * _ppu, _screenCenter.Y - (world.Y - _viewCenter.Y) * _ppu);

    /// <inheritdoc/>
    public void SetClip(Rect? worldClip)
    {
        if (worldClip is not { } r)
        {
            RL.EndScissorMode();
            return;
        }
        var tl = ToScreen(new Vector2(r.X, r.YMax));
        var br = ToScreen(new Vector2(r.XMax, r.Y));
        RL.BeginScissorMode((int)MathF.Floor(tl.X), (int)MathF.Floor(tl.Y), (int)MathF.Ceiling(br.X - tl.X), (int)MathF.Ceiling(br.Y - tl.Y));
    }

    /// <inheritdoc/>
    public void DrawRect(in Matrix3x2 world, Rect local, Color color, float cornerRadius = 0f)
    {
        Push(world);
        var rec = Flip(local);
        var c = color.ToRaylib();
        var minSide = MathF.Min(rec.Width, rec.Height);
        if (cornerRadius > 0f && minSide > 0f)
        {
            RL.DrawRectangleRounded(rec, Math.Clamp(cornerRadius * 2f / minSide, 0f, 1f), Segments(world, cornerRadius), c);
        }
        else
        {
            RL.DrawRectangleRec(rec, c);
        }
        Rlgl.PopMatrix();
    }

    /// <inheritdoc/>
    public void DrawGradientRect(in Matrix3x2 world, Rect local, Color from, Color to, bool horizontal, float cornerRadius = 0f)
    {
        Push(world);
        var rec = Flip(local);
        var a = from.ToRaylib();
        var b = to.ToRaylib();
        // Corner order of this call is top-left, bottom-left, bottom-right, top-right (y-down here).
        if (horizontal)
        {
            RL.DrawRectangleGradientEx(rec, a, a, b, b);
        }
        else
        {
            RL.DrawRectangleGradientEx(rec, b, a, a, b);
        }
        Rlgl.PopMatrix();
    }

    /// <inheritdoc/>
    public void DrawEllipse(in Matrix3x2 world, Rect local, Color color)
    {
        var center = Vector2.Transform(local.Center, world);
        var m = Matrix3x2.CreateScale(local.Width / 2f, local.Height / 2f) * WithoutTranslation(world) * Matrix3x2.CreateTranslation(center);
        Push(m);
        RL.DrawCircleSector(Vector2.Zero, 1f, 0f, 360f, 48, color.ToRaylib());
        Rlgl.PopMatrix();
    }

    /// <inheritdoc/>
    public void DrawTexture(Texture texture, in Matrix3x2 world, Rect local, Rect uv, Color tint)
    {
        var tex = _textures.Get(texture, DrawnScale(texture, world, local, uv));
        if (tex.Id == 0)
        {
            return;
        }
        Push(world);
        var src = new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        RL.DrawTexturePro(tex, src, Flip(local), Vector2.Zero, 0f, tint.ToRaylib());
        Rlgl.PopMatrix();
    }

    // The picture's whole size on screen (in device pixels) over its own size, the larger of the two sides.
    private float DrawnScale(Texture texture, in Matrix3x2 world, Rect local, Rect uv)
    {
        if (texture.Width <= 0 || texture.Height <= 0 || uv.Width <= 0f || uv.Height <= 0f)
        {
            return 1f;
        }
        var pixels = _ppu * PixelDensity;
        var across = local.Width * new Vector2(world.M11, world.M12).Length() * pixels / uv.Width;
        var down = local.Height * new Vector2(world.M21, world.M22).Length() * pixels / uv.Height;
        return MathF.Max(across / texture.Width, down / texture.Height);
    }

    /// <inheritdoc/>
    public void DrawTextureSliced(Texture texture, in Matrix3x2 world, Rect local, Vector4 border, float pixelsPerUnit, Color tint)
    {
        var tex = _textures.Get(texture);
        if (tex.Id == 0)
        {
            return;
        }
        var ppu = pixelsPerUnit <= 0f ? 1f : pixelsPerUnit;
        Push(Matrix3x2.CreateScale(1f / ppu) * world);
        var rec = Flip(local);
        var dest = new Rectangle(rec.X * ppu, rec.Y * ppu, rec.Width * ppu, rec.Height * ppu);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, tex.Width, tex.Height),
            Left = (int)border.X,
            Bottom = (int)border.Y,
            Right = (int)border.Z,
            Top = (int)border.W,
            Layout = NPatchLayout.NinePatch,
        };
        RL.DrawTextureNPatch(tex, info, dest, Vector2.Zero, 0f, tint.ToRaylib());
        Rlgl.PopMatrix();
    }

    /// <inheritdoc/>
    public unsafe void DrawText(Font font, ReadOnlySpan<char> text, in Matrix3x2 world, Vector2 origin, float size, Color color)
    {
        var scaleY = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        var pixels = size * scaleY * _ppu;
        if (pixels < 1f || text.IsEmpty)
        {
            return;
        }
        var bucket = RaylibFonts.BucketFor(pixels * PixelDensity);
        var atlas = _atlases.Get(font, bucket);
        var n = 0;
        for (var i = 0; i < text.Length && n < _codepoints.Length; i++)
        {
            var ch = text[i];
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length)
            {
                _codepoints[n++] = char.ConvertToUtf32(ch, text[++i]);
            }
            else
            {
                _codepoints[n++] = ch;
            }
        }
        var screen = ToScreen(Vector2.Transform(origin, world));
        var angle = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        Rlgl.PushMatrix();
        Rlgl.Translatef(screen.X, screen.Y, 0f);
        Rlgl.Rotatef(-angle, 0f, 0f, 1f);
        var k = pixels / bucket;
        Rlgl.Scalef(k, k, 1f);
        fixed (int* cps = _codepoints)
        {
            // The line box is 1.25 em tall; centre the glyphs in it.
            RL.DrawTextCodepoints(atlas, cps, n, new Vector2(0f, bucket * 0.125f), bucket, 0f, color.ToRaylib());
        }
        Rlgl.PopMatrix();
    }

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor)
    {
        var a = ToScreen(from);
        var b = ToScreen(to);
        var w = width * _ppu;
        var ca = fromColor.ToRaylib();
        var cb = toColor.ToRaylib();
        if (fromColor == toColor)
        {
            RL.DrawLineEx(a, b, w, ca);
        }
        else
        {
            var dir = b - a;
            var len = dir.Length();
            if (len <= 0f)
            {
                return;
            }
            var nrm = new Vector2(-dir.Y, dir.X) / len * (w / 2f);
            var shapes = RL.GetShapesTexture();
            var sr = RL.GetShapesTextureRectangle();
            Rlgl.SetTexture(shapes.Id);
            Rlgl.Begin(RlQuads);
            var u = sr.X / shapes.Width;
            var v = sr.Y / shapes.Height;
            Vertex(a + nrm, ca, u, v);
            Vertex(a - nrm, ca, u, v);
            Vertex(b - nrm, cb, u, v);
            Vertex(b + nrm, cb, u, v);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        RL.DrawCircleV(a, w / 2f, ca);
        RL.DrawCircleV(b, w / 2f, cb);
    }

    private static void Vertex(Vector2 p, Raylib_cs.Color c, float u, float v)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Push(in Matrix3x2 world)
    {
        var t = ToScreen(world.Translation);
        var angle = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        var sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        // A mirrored transform (negative determinant) keeps the x axis and flips the y axis.
        if (world.M11 * world.M22 - world.M12 * world.M21 < 0f)
        {
            sy = -sy;
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(t.X, t.Y, 0f);
        Rlgl.Rotatef(-angle, 0f, 0f, 1f);
        Rlgl.Scalef(sx * _ppu, sy * _ppu, 1f);
    }

    private int Segments(in Matrix3x2 world, float radius)
    {
        var s = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var px = radius * s * _ppu;
        return Math.Clamp((int)(px / 2f), 4, 24);
    }

    private static Matrix3x2 WithoutTranslation(in Matrix3x2 m) => new(m.M11, m.M12, m.M21, m.M22, 0f, 0f);

    // Local space is y-up; under the screen transform it is drawn y-down.
    private static Rectangle Flip(Rect r) => new(r.X, -r.YMax, r.Width, r.Height);

}
