using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Textures of one byte a texel that sample as white with that byte as alpha, as a font atlas of raylib's gray-and-alpha
/// format samples (its gray is always full): half the bytes to upload, drawn by the default shader exactly alike. raylib
/// has no such format, so the texture is made as its grayscale one and the GL's swizzle then reads its one channel as
/// alpha and gives one for the colours. The swizzle is set through raylib's own GL loader (the GL 3.3 entry its library
/// exports); where that is not there, <see cref="Available"/> is false and callers keep two bytes a texel.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    // The address of raylib's pointer to glTexParameteriv, which its GL loader fills once the window is open; 0 without one.
    private static readonly nint TexParameterivSlot = FindSlot();

    /// <summary>True when raylib's library lets the swizzle be set (checked without a window).</summary>
    public static bool Available => TexParameterivSlot != 0;

    /// <summary>
    /// Uploads an alpha-only chain (one byte a texel, needs the window, on the main thread); texture 0 when the GL's entry
    /// is not loaded, for the caller to fall back on.
    /// </summary>
    public static Texture2D Upload(MipmapChain chain)
    {
        if (chain.Channels != 1) throw new ArgumentException($"An alpha texture has one byte a texel, not {chain.Channels}.", nameof(chain));
        // The swizzle is a GL 3.3 feature, which raylib's desktop build asks for; an older context keeps two bytes a texel.
        if (TexParameterivSlot == 0 || Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43)) return default;
        var setInts = *(delegate* unmanaged<int, int, int*, void>*)TexParameterivSlot;
        if (setInts == null) return default;
        var texture = chain.Upload(PixelFormat.UncompressedGrayscale);
        if (texture.Id == 0) return texture;
        var mask = stackalloc int[4] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        setInts(Texture2D, TextureSwizzleRgba, mask);
        Rlgl.DisableTexture();
        return texture;
    }

    private static nint FindSlot()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return 0;
            return NativeLibrary.TryGetExport(raylib, "glad_glTexParameteriv", out var slot) ? slot : 0;
        }
        catch (Exception e) when (e is BadImageFormatException or ArgumentException)
        {
            return 0;
        }
    }
}
