/*
 * Keeps one GPU texture per image id and hands it out on request. Get uploads an image the first
 * time it is asked for, rewrites the pixels in place when the image's version differs from the
 * stored one, and changes the wrap mode when a caller asks for the other. Every path ends in
 * Raylib calls, so Get and Dispose need the window's graphics context to exist.
 */
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>GPU copies of <see cref="ImageAsset"/>s: uploaded once per id, again only when the version changes.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = [];

    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public bool Repeat;
    }

    public int Count => _entries.Count;

    /// <summary>The texture of an image; <paramref name="repeat"/> tiles it beyond its edges.</summary>
    public Texture2D Get(ImageAsset image, bool repeat = false)
    {
        if (_entries.TryGetValue(image.Id, out var entry))
        {
            if (entry.Version != image.Version)
            {
                Refresh(image, ref entry);
            }
            if (entry.Repeat != repeat)
            {
                entry.Repeat = repeat;
                Raylib.SetTextureWrap(entry.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            }
            // Entry is a struct, so the lookup gave a copy. Without this write the old version
            // would stay stored and each later call would upload again.
            _entries[image.Id] = entry;
            return entry.Texture;
        }
        entry = new Entry { Texture = Upload(image), Version = image.Version, Repeat = repeat };
        Raylib.SetTextureWrap(entry.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _entries[image.Id] = entry;
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        _entries.Clear();
    }

    private static void Refresh(ImageAsset image, ref Entry entry)
    {
        entry.Version = image.Version;
        fixed (byte* pixels = image.Pixels)
        {
            // Overwrites the texture's existing storage, whose width, height and format were fixed
            // by Upload, so a new version must supply pixels of that same layout.
            Raylib.UpdateTexture(entry.Texture, pixels);
        }
        // The update replaces only the full-size level; the smaller levels must be rebuilt or
        // distant surfaces would show the old picture.
        Raylib.GenTextureMipmaps(ref entry.Texture);
    }

    private static Texture2D Upload(ImageAsset image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var cpu = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(cpu);
        }
        // Mipmaps come before the filter because trilinear filtering blends between levels and
        // Raylib checks the texture's level count.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
