using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// The system's sans font found through fontconfig, loaded at 96 px with a bilinear filter so it stays
/// crisp when scaled; raylib's built-in font when there is none.
/// </summary>
internal sealed class SystemFont : IDisposable
{
    private readonly bool owned;

    private SystemFont(Font font, bool owned, string? path)
    {
        Font = font;
        this.owned = owned;
        Path = path;
    }

    /// <summary>The font to draw with.</summary>
    public Font Font { get; }

    /// <summary>The file it came from; null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>True when the built-in bitmap font stands in.</summary>
    public bool IsFallback => !owned;

    /// <summary>Asks fontconfig for the sans font's file; null when fc-match is missing or finds nothing. Takes a few milliseconds: start it early.</summary>
    public static string? Locate()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("sans-serif");
            using var process = Process.Start(info);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            return process.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Loads the font at a path (after the window is open), falling back to the built-in font.</summary>
    public static SystemFont Load(string? path)
    {
        if (path is not null)
        {
            var font = LoadFontEx(path, 96, null!, 0);
            if (IsFontValid(font))
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new SystemFont(font, owned: true, path);
            }
        }
        return new SystemFont(GetFontDefault(), owned: false, null);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned) UnloadFont(Font);
    }
}
