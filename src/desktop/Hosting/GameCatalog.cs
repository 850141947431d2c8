using Engine;

namespace Desktop;

/// <summary>The one place that knows both games: it registers the scenes and resources of the chosen one.</summary>
internal static class GameCatalog
{
    /// <summary>The name of a game, one for the launcher, the game's own screens and the window's title.</summary>
    public static string TitleOf(GameChoice game) => game switch
    {
        GameChoice.Puzzle => PuzzleContent.PuzzleGame.Title,
        GameChoice.Climber => ClimberContent.ClimberGame.Title,
        _ => WindowHost.Title,
    };

    /// <summary>
    /// Builds ahead the templates the chosen game's first frame would build (the climber's level), once its
    /// scene has started, so that their art can be rasterised before that frame; the puzzle builds none there.
    /// </summary>
    public static void BuildTemplatesAhead(GameChoice game, Runtime runtime)
    {
        if (game == GameChoice.Climber) ClimberContent.ClimberGame.BuildTemplatesAhead(runtime);
    }

    /// <summary>Registers the chosen game's scenes and resources with the runtime.</summary>
    public static void Register(GameChoice game, Runtime runtime)
    {
        switch (game)
        {
            case GameChoice.Puzzle:
                PuzzleContent.PuzzleGame.Register(runtime);
                break;
            case GameChoice.Climber:
                ClimberContent.ClimberGame.Register(runtime);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(game), game, "The launcher is not a game: pick puzzle or climber.");
        }
    }
}
