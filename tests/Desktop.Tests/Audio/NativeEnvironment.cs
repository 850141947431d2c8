using System.Runtime.InteropServices;

namespace Desktop.Tests.Audio;

/// <summary>
/// Sets a variable in the process's native environment, which native libraries (ALSA) read; .NET's own
/// Environment.SetEnvironmentVariable only changes the managed copy on Unix.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string? value)
    {
        if (value is null) unsetenv(name);
        else setenv(name, value, 1);
    }

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
