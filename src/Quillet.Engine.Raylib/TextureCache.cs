using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Quillet.Engine.Rendering.Texture;

namespace Quillet.Engine.Raylib;

/// <summary>
/// The pictures on the graphics side. A picture's file is decoded on a worker thread the first
/// time it is drawn (the frame goes on without it until the pixels are there) and uploaded on
/// the main thread; uploaded pictures are kept in least-recently-drawn order and the oldest are
/// freed once the total passes the budget, as long as they have not been drawn for a while. A
/// freed picture is simply decoded again when a screen draws it later.
/// A picture drawn well below its own size (a background made for large windows, shown in a
/// small one) is shrunk as it is decoded, to the next eighth of its size at or above the drawn
/// size; drawn larger later, it is decoded again at the larger size while the smaller one stays
/// on screen until the new pixels are there.
/// </summary>
internal sealed class TextureCache(long budgetBytes, double idleSeconds)
{
    /// <summary>Sizes are steps of this share of a picture's own size (the smallest is one step).</summary>
    private const float ScaleStep = 1f / 8f;

    /// <summary>A picture drawn at this share of its own size or more keeps its own size.</summary>
    private const float ShrinkBelow = 0.75f;

    private readonly LinkedList<Entry> _byLastUse = new();

    /// <summary>Bytes of uploaded pixels.</summary>
    public long Bytes { get; private set; }

    /// <summary>Pictures uploaded now.</summary>
    public int Count => _byLastUse.Count;

    /// <summary>Decodes on the calling thread instead, so the picture is there in this very frame (offscreen pictures).</summary>
    public bool WaitForDecoding { get; set; }

    /// <summary>
    /// The uploaded texture of a picture, or none (id 0) while it is still being decoded or cannot
    /// be read. <paramref name="drawnScale"/> is the picture's size on screen over its own size
    /// (1, the default, for pictures that must keep every pixel).
    /// </summary>
    public Texture2D Get(Texture texture, float drawnScale = 1f)
    {
        if (texture.BackendHandle is not Entry entry)
        {
            if (texture.FilePath.Length == 0)
            {
                return default;
            }
            entry = new Entry(this, texture);
            texture.BackendHandle = entry;
            texture.BackendRelease = static t => (t.BackendHandle as Entry)?.Free();
        }
        var scale = SizeFor(drawnScale);
        if (!entry.Failed && entry.Decoding is null && scale > entry.Scale)
        {
            entry.Decode(scale);
        }
        if (entry.Decoding is { } decoding)
        {
            if (WaitForDecoding)
            {
                decoding.Wait();
            }
            if (decoding.IsCompleted)
            {
                entry.Decoding = null;
                Install(entry, decoding.Result, entry.DecodingScale);
            }
        }
        if (entry.Gpu.Id != 0)
        {
            entry.LastUse = RL.GetTime();
            _byLastUse.Remove(entry.Node);
            _byLastUse.AddLast(entry.Node);
        }
        return entry.Gpu;
    }

    // The share of its own size a picture drawn at that share is decoded at.
    private static float SizeFor(float drawnScale) =>
        !(drawnScale < ShrinkBelow) ? 1f : MathF.Max(ScaleStep, MathF.Ceiling(drawnScale / ScaleStep) * ScaleStep);

    // Uploads decoded pixels: the picture's first texture, or a larger one in place of the old.
    private void Install(Entry entry, Image image, float scale)
    {
        var texture = image.Width > 0 && RL.IsImageValid(image) ? RL.LoadTextureFromImage(image) : default;
        if (image.Width > 0)
        {
            RL.UnloadImage(image);
        }
        if (texture.Id == 0)
        {
            // A picture already on screen keeps its smaller texture.
            entry.Failed = entry.Gpu.Id == 0;
            return;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (entry.Gpu.Id != 0)
        {
            RL.UnloadTexture(entry.Gpu);
            Bytes -= entry.Bytes;
        }
        else
        {
            _byLastUse.AddLast(entry.Node);
        }
        entry.Gpu = texture;
        entry.Scale = scale;
        entry.Bytes = (long)texture.Width * texture.Height * 4;
        Bytes += entry.Bytes;
        FreeOverBudget(entry);
    }

    // Frees the least recently drawn pictures while over budget, never the one just uploaded.
    private void FreeOverBudget(Entry keep)
    {
        var now = RL.GetTime();
        while (Bytes > budgetBytes && _byLastUse.First is { } oldest && oldest.Value != keep && now - oldest.Value.LastUse >= idleSeconds)
        {
            oldest.Value.Free();
        }
    }

    // Decodes a picture at a share of its own size (on a worker thread: CPU image functions only).
    private static Image DecodeFile(string path, int width, int height, float scale)
    {
        var image = RL.LoadImage(path);
        if (scale < 1f && RL.IsImageValid(image))
        {
            RL.ImageResize(ref image, Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)));
        }
        return image;
    }

    private sealed class Entry
    {
        private readonly TextureCache _owner;
        private readonly Texture _texture;

        public Entry(TextureCache owner, Texture texture)
        {
            _owner = owner;
            _texture = texture;
            Node = new LinkedListNode<Entry>(this);
        }

        public LinkedListNode<Entry> Node { get; }

        /// <summary>Pixels being decoded, at <see cref="DecodingScale"/>; null when none are.</summary>
        public Task<Image>? Decoding { get; set; }

        public float DecodingScale { get; private set; }

        public Texture2D Gpu { get; set; }

        /// <summary>The share of the picture's own size <see cref="Gpu"/> has (0 before the first upload).</summary>
        public float Scale { get; set; }

        public long Bytes { get; set; }

        public bool Failed { get; set; }

        public double LastUse { get; set; }

        public void Decode(float scale)
        {
            var (path, width, height) = (_texture.FilePath, _texture.Width, _texture.Height);
            DecodingScale = scale;
            Decoding = Task.Run(() => DecodeFile(path, width, height, scale));
        }

        public void Free()
        {
            if (Gpu.Id != 0)
            {
                RL.UnloadTexture(Gpu);
                Gpu = default;
                _owner.Bytes -= Bytes;
                _owner._byLastUse.Remove(Node);
            }
            if (Decoding is { } decoding)
            {
                // Still decoding (or decoded and never uploaded): free the pixels when they are there.
                decoding.ContinueWith(static t => RL.UnloadImage(t.Result), TaskScheduler.Default);
                Decoding = null;
            }
            if (ReferenceEquals(_texture.BackendHandle, this))
            {
                _texture.BackendHandle = null;
                _texture.BackendRelease = null;
            }
        }
    }
}
