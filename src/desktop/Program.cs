using Desktop;
using Engine;

var options = CommandLineParser.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("error: " + error);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Usage);
    return 0;
}

var dataRoot = DataFolders.Resolve(options.DataDirectory);
var game = options.Game == GameChoice.Launcher ? GameChoice.Puzzle : options.Game;
using var logFile = LogFiles.Open(dataRoot);
var log = logFile is null
    ? new Log(new TextWriterLogSink(Console.Error, ownsWriter: false))
    : new Log(new TextWriterLogSink(Console.Error, ownsWriter: false), logFile);

var runtime = new Runtime(new RuntimeOptions
{
    Log = log,
    PersistentDataPath = DataFolders.ForGame(dataRoot, game),
    ScreenWidth = options.ScreenWidth,
    ScreenHeight = options.ScreenHeight,
    Seed = options.Seed ?? Environment.TickCount,
    SaveEncryptionKey = Environment.GetEnvironmentVariable("ARCADE_DUO_SAVE_KEY"),
});
GameCatalog.Register(game, runtime);
runtime.StartScene(0);
return HeadlessHost.Run(runtime, options);
