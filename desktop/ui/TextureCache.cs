// GPU textures for UI pictures, uploaded once per ImageData and released when no longer drawn.
using FamilyErrands.Engine.Ui;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

/// <summary>
/// Get uploads a picture on first use and stamps it with the current frame; EndFrame advances that
/// count and periodically unloads stale textures. Keys compare by reference, so two ImageData with
/// equal pixels get two textures.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<ImageData, (Texture2D Texture, long LastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public Texture2D Get(ImageData image)
    {
        if (!textures.TryGetValue(image, out var entry))
        {
            // The pixels stay pinned only for the upload, which copies them to the GPU.
            fixed (byte* pixels = image.Rgba)
            {
                var source = new Image
                {
                    Data = pixels,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Texture = Raylib.LoadTextureFromImage(source);
            }

            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        }

        // The entry is a value copy, so the new stamp must be written back, on a hit too.
        textures[image] = (entry.Texture, frame);
        return entry.Texture;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0)
        {
            return;
        }

        // Removing while walking the dictionary is allowed and, unlike a list of what to release, allocates nothing.
        foreach (var (image, entry) in textures)
        {
            // Sweeps come every 600 frames: a texture last drawn at 599 goes at 1200, one drawn at
            // 600 only at 1800.
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease)
            {
                Raylib.UnloadTexture(entry.Texture);
                textures.Remove(image);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        // Emptied so that a second Dispose unloads nothing twice.
        textures.Clear();
    }
}
