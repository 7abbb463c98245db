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
/// </summary>
internal sealed class TextureCache(long budgetBytes, double idleSeconds)
{
    private readonly LinkedList<Entry> _byLastUse = new();

    /// <summary>Bytes of uploaded pixels.</summary>
    public long Bytes { get; private set; }

    /// <summary>Pictures uploaded now.</summary>
    public int Count => _byLastUse.Count;

    /// <summary>Decodes on the calling thread instead, so the picture is there in this very frame (offscreen pictures).</summary>
    public bool WaitForDecoding { get; set; }

    /// <summary>The uploaded texture of a picture, or none (id 0) while it is still being decoded or cannot be read.</summary>
    public Texture2D Get(Texture texture)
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
        if (entry.Gpu.Id == 0 && !entry.Failed)
        {
            if (WaitForDecoding)
            {
                entry.Decoding.Wait();
            }
            if (!entry.Decoding.IsCompleted)
            {
                return default;
            }
            Upload(entry);
        }
        if (entry.Gpu.Id != 0)
        {
            entry.LastUse = RL.GetTime();
            _byLastUse.Remove(entry.Node);
            _byLastUse.AddLast(entry.Node);
        }
        return entry.Gpu;
    }

    private void Upload(Entry entry)
    {
        var image = entry.Decoding.Result;
        if (image.Width <= 0 || !RL.IsImageValid(image))
        {
            entry.Failed = true;
            return;
        }
        entry.Gpu = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (entry.Gpu.Id == 0)
        {
            entry.Failed = true;
            return;
        }
        RL.SetTextureFilter(entry.Gpu, TextureFilter.Bilinear);
        entry.Bytes = (long)entry.Gpu.Width * entry.Gpu.Height * 4;
        Bytes += entry.Bytes;
        _byLastUse.AddLast(entry.Node);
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

    private sealed class Entry
    {
        private readonly TextureCache _owner;
        private readonly Texture _texture;

        public Entry(TextureCache owner, Texture texture)
        {
            _owner = owner;
            _texture = texture;
            Node = new LinkedListNode<Entry>(this);
            var path = texture.FilePath;
            Decoding = Task.Run(() => RL.LoadImage(path));
        }

        public LinkedListNode<Entry> Node { get; }

        public Task<Image> Decoding { get; }

        public Texture2D Gpu { get; set; }

        public long Bytes { get; set; }

        public bool Failed { get; set; }

        public double LastUse { get; set; }

        public void Free()
        {
            if (Gpu.Id != 0)
            {
                RL.UnloadTexture(Gpu);
                Gpu = default;
                _owner.Bytes -= Bytes;
                _owner._byLastUse.Remove(Node);
            }
            else if (!Failed)
            {
                // Still decoding (or decoded and never drawn): free the pixels when they are there.
                Decoding.ContinueWith(static t => RL.UnloadImage(t.Result), TaskScheduler.Default);
            }
            if (ReferenceEquals(_texture.BackendHandle, this))
            {
                _texture.BackendHandle = null;
                _texture.BackendRelease = null;
            }
        }
    }
}
