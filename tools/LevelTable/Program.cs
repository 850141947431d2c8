using PuzzleContent;

// Prints the table of the shipped levels with their difficulty figures, in the form LevelFiles/README.md shows it:
//     dotnet run --project tools/LevelTable
// A file that fails its check is named on the error stream and left out, as the game leaves it out.
var levels = new List<(string File, LevelFile Level)>();
var failed = false;
foreach (var name in LevelCatalog.FileNames)
{
    var level = LevelFileReader.Read(LevelCatalog.Text(name), name, out var error);
    if (level is null)
    {
        Console.Error.WriteLine(error);
        failed = true;
        continue;
    }
    levels.Add((name, level));
}
Console.Write(LevelDifficulty.Table(levels));
return failed ? 1 : 0;
