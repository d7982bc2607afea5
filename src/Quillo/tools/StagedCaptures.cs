namespace Quillo.tools;

/// <summary>The staging operations by name, in the order a full capture run takes them.</summary>
public static class StagedCaptures
{
    public const string ALL = "all";

    /// <summary>Game time for a staged table or hand to slide in and settle before it is captured.</summary>
    public const float SETTLE_SECONDS = 1.2f;

    /// <summary>The game over screen opens in steps for 4.5 times its duration, its last rows rising from the bottom.</summary>
    public const float GAME_OVER_SETTLE_SECONDS = 2.6f;

    public static readonly IReadOnlyList<(string Name, Action<VideoPreviewGameScreenCreator> Stage)> operations =
    [
        (nameof(ScreenshotGameScreenCreator.createGameCardScreen1), creator => creator.createGameCardScreen1()),
        (nameof(ScreenshotGameScreenCreator.createGameCardScreen2), creator => creator.createGameCardScreen2()),
        (nameof(ScreenshotGameScreenCreator.createGameCardScreen3), creator => creator.createGameCardScreen3()),
        (nameof(ScreenshotGameScreenCreator.createGameCardScreen4), creator => creator.createGameCardScreen4()),
        (nameof(ScreenshotGameScreenCreator.createGameCardScreen5), creator => creator.createGameCardScreen5()),
        (nameof(ScreenshotGameScreenCreator.createHandInfoScreen1), creator => creator.createHandInfoScreen1()),
        (nameof(ScreenshotGameScreenCreator.createHandInfoScreen2), creator => creator.createHandInfoScreen2()),
        (nameof(VideoPreviewGameScreenCreator.createGameScene1), creator => creator.createGameScene1()),
        (nameof(VideoPreviewGameScreenCreator.createGameScene2), creator => creator.createGameScene2()),
        (nameof(VideoPreviewGameScreenCreator.createGameScene3), creator => creator.createGameScene3()),
        (nameof(VideoPreviewGameScreenCreator.createGameOverScene), creator => creator.createGameOverScene()),
        (nameof(VideoPreviewGameScreenCreator.showGameOverScreen), creator => creator.showGameOverScreen()),
    ];

    public static string names() => string.Join(", ", operations.Select(operation => operation.Name).Append(ALL));

    /// <summary>The operations a name stands for: one, or all of them; none for an unknown name.</summary>
    public static IReadOnlyList<string>? find(string name)
    {
        if (string.Equals(name, ALL, StringComparison.OrdinalIgnoreCase))
        {
            return operations.Select(operation => operation.Name).ToList();
        }
        var match = operations.FirstOrDefault(operation => string.Equals(operation.Name, name, StringComparison.OrdinalIgnoreCase));
        return match.Name == null ? null : [match.Name];
    }

    public static void run(string name, VideoPreviewGameScreenCreator creator) =>
        operations.First(operation => operation.Name == name).Stage(creator);

    public static float settleSeconds(string name) =>
        name == nameof(VideoPreviewGameScreenCreator.showGameOverScreen) ? GAME_OVER_SETTLE_SECONDS : SETTLE_SECONDS;
}
