using Raylib_cs;

namespace Desktop;

/// <summary>
/// A render texture with a colour attachment alone: raylib's LoadRenderTexture adds a depth buffer too, which nothing
/// drawn in two dimensions here reads or writes (depth testing stays off), and which costs the first frame a few
/// milliseconds of software GL's allocating. Free it with raylib's UnloadRenderTexture.
/// </summary>
internal static class ColourTarget
{
    /// <summary>Makes the target (the window must be open, on the main thread); raylib's own, with depth, should the GL refuse it.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (complete) return new RenderTexture2D { Id = framebuffer, Texture = texture };
        Rlgl.UnloadFramebuffer(framebuffer);
        if (texture.Id != 0) Rlgl.UnloadTexture(texture.Id);
        return Raylib.LoadRenderTexture(width, height);
    }
}
