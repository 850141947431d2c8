using System.Diagnostics;
using SkiaSharp;

namespace Desktop;

/// <summary>
/// The sans typefaces text is drawn with: the system's, found once through fontconfig, or SkiaSharp's
/// default when fontconfig is missing or names no readable file.
/// </summary>
internal sealed class SystemFonts : IDisposable
{
    private SKTypeface? regular;
    private SKTypeface? bold;
    private bool boldIsSynthetic;

    /// <summary>The regular sans typeface.</summary>
    public SKTypeface Regular => regular ??= Load("sans-serif") ?? SKTypeface.Default;

    /// <summary>The bold sans typeface (the regular one when the system has no bold; <see cref="BoldIsSynthetic"/> then says to embolden).</summary>
    public SKTypeface Bold
    {
        get
        {
            if (bold is not null) return bold;
            bold = Load("sans-serif:bold") ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
            boldIsSynthetic = bold is null || !bold.IsBold;
            bold ??= Regular;
            return bold;
        }
    }

    /// <summary>True when <see cref="Bold"/> is not a bold face and glyphs must be emboldened.</summary>
    public bool BoldIsSynthetic
    {
        get
        {
            _ = Bold;
            return boldIsSynthetic;
        }
    }

    /// <summary>New fonts with both typefaces already looked up, for a caller that finds them on a worker ahead of need.</summary>
    public static SystemFonts LoadBoth()
    {
        var fonts = new SystemFonts();
        _ = fonts.Regular;
        _ = fonts.BoldIsSynthetic;
        return fonts;
    }

    /// <summary>The font file fontconfig picks for a pattern, or null when it cannot be asked or names no file. Takes a few milliseconds: start it early where it can wait.</summary>
    public static string? FindFile(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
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

    /// <inheritdoc />
    public void Dispose()
    {
        if (bold is not null && !ReferenceEquals(bold, regular) && !ReferenceEquals(bold, SKTypeface.Default)) bold.Dispose();
        if (regular is not null && !ReferenceEquals(regular, SKTypeface.Default)) regular.Dispose();
        bold = null;
        regular = null;
    }

    private static SKTypeface? Load(string pattern)
    {
        var file = FindFile(pattern);
        return file is null ? null : SKTypeface.FromFile(file);
    }
}
