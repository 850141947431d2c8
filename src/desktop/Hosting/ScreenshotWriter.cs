using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>Writes the logical screen (a render texture) as a PNG, the right way up and opaque.</summary>
internal static class ScreenshotWriter
{
    /// <summary>Writes the texture's pixels to a PNG file; returns null, or the one line that says what failed.</summary>
    public static string? Write(RenderTexture2D target, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the screenshot '{path}': {e.Message}";
        }

        var image = LoadImageFromTexture(target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            ImageFlipVertical(ref image);
            // Blending leaves partial alpha in the texture; a screenshot shows what the window shows, fully opaque.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, path)) return $"cannot write the screenshot '{path}': raylib could not export the image";
        }
        finally
        {
            UnloadImage(image);
        }
        return null;
    }
}
