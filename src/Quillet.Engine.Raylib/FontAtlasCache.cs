using RL = Raylib_cs.Raylib;
using Font = Quillet.Engine.Rendering.Font;

namespace Quillet.Engine.Raylib;

/// <summary>
/// The glyph atlases a renderer has baked, per font and baked size. Atlases are kept in
/// least-recently-drawn order and, past the budget, the oldest not drawn for a while are freed
/// (a size drawn again is baked again), so text in ever new sizes cannot pile atlases up.
/// </summary>
internal sealed class FontAtlasCache(long budgetBytes, double idleSeconds)
{
    private readonly LinkedList<Baked> _byLastUse = new();

    /// <summary>Bytes of the atlases' pixels on the graphics side.</summary>
    public long Bytes { get; private set; }

    /// <summary>Atlases baked now.</summary>
    public int Count => _byLastUse.Count;

    /// <summary>The atlas of a font at a baked size, baked on first use; the built-in font for a font without a file or one that cannot be read.</summary>
    public Raylib_cs.Font Get(Font font, int size)
    {
        if (font.FilePath.Length == 0)
        {
            return RL.GetFontDefault();
        }
        if (font.BackendHandle is not Dictionary<int, Baked> atlases)
        {
            atlases = [];
            font.BackendHandle = atlases;
        }
        if (!atlases.TryGetValue(size, out var baked))
        {
            var loaded = RL.LoadFontEx(font.FilePath, size, RaylibFonts.Codepoints, RaylibFonts.Codepoints.Length);
            // Raylib hands back its built-in font when the file cannot be read; that one is never ours to free.
            if (!RL.IsFontValid(loaded) || loaded.Texture.Id == RL.GetFontDefault().Texture.Id)
            {
                // Remembered as unreadable (no retry every frame).
                baked = new Baked(atlases, size, RL.GetFontDefault(), 0);
                atlases[size] = baked;
                return baked.Atlas;
            }
            RL.SetTextureFilter(loaded.Texture, Raylib_cs.TextureFilter.Bilinear);
            // Baked atlases are two bytes a pixel (grey and alpha).
            baked = new Baked(atlases, size, loaded, (long)loaded.Texture.Width * loaded.Texture.Height * 2);
            atlases[size] = baked;
            Bytes += baked.Bytes;
            _byLastUse.AddLast(baked.Node);
            FreeOverBudget(baked);
        }
        else if (baked.Bytes > 0)
        {
            _byLastUse.Remove(baked.Node);
            _byLastUse.AddLast(baked.Node);
        }
        baked.LastUse = RL.GetTime();
        return baked.Atlas;
    }

    private void FreeOverBudget(Baked keep)
    {
        var now = RL.GetTime();
        while (Bytes > budgetBytes && _byLastUse.First is { } oldest && oldest.Value != keep && now - oldest.Value.LastUse >= idleSeconds)
        {
            var atlas = oldest.Value;
            _byLastUse.Remove(oldest);
            Bytes -= atlas.Bytes;
            atlas.Owner.Remove(atlas.Size);
            RL.UnloadFont(atlas.Atlas);
        }
    }

    private sealed class Baked
    {
        public Baked(Dictionary<int, Baked> owner, int size, Raylib_cs.Font atlas, long bytes)
        {
            Owner = owner;
            Size = size;
            Atlas = atlas;
            Bytes = bytes;
            Node = new LinkedListNode<Baked>(this);
        }

        public LinkedListNode<Baked> Node { get; }

        public Dictionary<int, Baked> Owner { get; }

        public int Size { get; }

        public Raylib_cs.Font Atlas { get; }

        public long Bytes { get; }

        public double LastUse { get; set; }
    }
}
