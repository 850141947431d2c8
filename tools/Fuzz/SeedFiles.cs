namespace Fuzz;

/// <summary>The shipped files the inputs start from, found from the repository's root.</summary>
internal static class SeedFiles
{
    /// <summary>The repository's root: the folder above the running program that holds ArcadeDuo.sln.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The bytes of every file under <paramref name="folders"/> (relative to the root) whose name ends with <paramref name="extension"/>, in name order.</summary>
    public static IReadOnlyList<byte[]> Read(string extension, params string[] folders) =>
        folders.SelectMany(f => Directory.EnumerateFiles(Path.Combine(Root, f), "*" + extension))
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllBytes)
            .ToArray();

    private static string FindRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "ArcadeDuo.sln"))) return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("run the fuzzer inside the repository: no ArcadeDuo.sln above " + Environment.CurrentDirectory);
    }
}
