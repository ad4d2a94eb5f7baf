/*
 * Get turns an engine texture into a GPU handle, converting and uploading its pixels on first use
 * or when its Version differs from the cached one. A re-upload frees the old handle, so callers
 * must ask again for each draw. Uploads and Dispose need the open window's graphics context.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineTexture = Gravewall.Platform.Texture;
using RlImage = Raylib_cs.Image;

namespace Gravewall.Platform.Raylib;

/// <summary>GPU copies of the engine's generated textures, uploaded once and again only when they change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        // For a texture not seen before, entry is default and its Id 0, so only a stale copy is
        // unloaded.
        if (entry.Gpu.Id != 0)
            RL.UnloadTexture(entry.Gpu);
        var gpu = Upload(texture);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        // Four bytes per pixel in R, G, B, A order, matching the format below: pixel 2 fills bytes
        // 8 to 11.
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = pixels[i].ToBytes();
            bytes[i * 4] = r;
            bytes[i * 4 + 1] = g;
            bytes[i * 4 + 2] = b;
            bytes[i * 4 + 3] = a;
        }
        Texture2D gpu;
        // The array need only stay pinned during the upload, which copies it to the GPU.
        fixed (byte* data = bytes)
        {
            var image = new RlImage
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(gpu, texture.Wrap == TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values)
            RL.UnloadTexture(gpu);
        uploaded.Clear();
    }
}
