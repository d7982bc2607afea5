/*
 * Checks how a command line becomes a GameOptions value, by passing argument arrays to
 * GameOptionsParser.parse and looking at what comes back. Many accepted lines are compared as
 * whole GameOptions values, so an option that disturbs an unrelated field fails the test too.
 * Rejected lines go through one theory that pins the exact text of the OptionException. Several
 * tests also look for their option's synopsis in usage(), which ties the help text to the parser.
 * The tests build no scene and share no state within the class, so they can run in any order.
 */
using Microsoft.Xna.Framework;
using Quillo.tools;
using Quillo.cli;
using Quillo.game;
using Quillo.shell;

namespace Quillo.Tests.cli;

public class GameOptionsParserTests
{
    [Fact]
    public void NoArgumentsMeanTheDefaults()
    {
        // An empty argument array is valid input and leaves the options at their defaults. The
        // comparison works because two separately built GameOptions with the same field values
        // count as equal; the other whole-value tests lean on that too.
        Assert.Equal(new GameOptions(), GameOptionsParser.parse([]));
    }

    [Fact]
    public void AModeAloneIsTheGameToStart()
    {
        // --mode is accepted without a companion option, unlike --after or --capture-scale, which
        // the rejection cases below refuse without theirs.
        Assert.Equal(new GameOptions { gameMode = GAME_MODE.CLOSEST_TO_ZERO }, GameOptionsParser.parse(["--mode", "CLOSEST_TO_ZERO"]));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Two details of the syntax are exercised here: -7 is taken as the value of --seed
        // although it starts with a dash, and 2.5 is read with a point as its decimal separator.
        // --after is allowed because --screenshot is present.
        var options = GameOptionsParser.parse(["--screenshot", "out.png", "--after", "2.5", "--window", "720x1280", "--fullscreen",
            "--data-dir", "/tmp/q", "--seed", "-7", "--mute", "--no-analytics", "--autoplay"]);

        // Fields not listed stay at their defaults, so the equality also proves that none of these
        // options switches on another, such as cards or share.
        Assert.Equal(new GameOptions
        {
            screenshotFile = "out.png",
            afterSeconds = 2.5,
            windowSize = new Point(720, 1280),
            fullScreen = true,
            dataDir = "/tmp/q",
            seed = -7,
            mute = true,
            noAnalytics = true,
            autoplay = true,
        }, options);
    }

    [Fact]
    public void ASimulationNamesItsModeInAnyCase()
    {
        // The mode is typed in lower case yet must give the enum value CLOSEST_TO_ZERO, and
        // --simulate accepts both a mode and a seed beside it.
        var options = GameOptionsParser.parse(["--simulate", "500", "--mode", "closest_to_zero", "--seed", "3"]);

        Assert.Equal(new GameOptions { simulateGames = 500, gameMode = GAME_MODE.CLOSEST_TO_ZERO, seed = 3 }, options);
    }

    [Fact]
    public void AStageIsNamedInAnyCaseAndAllStandsForEveryOneInOrder()
    {
        var one = GameOptionsParser.parse(["--stage", "creategamecardscreen3", "--screenshot", "a.png", "--capture-scale", "2"]);
        var all = GameOptionsParser.parse(["--stage", "all", "--screenshot", "shots"]);

        // The typed creategamecardscreen3 comes back as createGameCardScreen3, so stages holds the
        // operation's own spelling and not what was typed.
        Assert.Equal(["createGameCardScreen3"], one.stages!);
        Assert.Equal(2, one.captureScale);
        // The word all is expanded while parsing into the names in StagedCaptures.operations, in
        // that order. Comparing with the list itself keeps this line true when an operation is
        // added; the next one pins both ends, so a new first or last operation means changing it.
        Assert.Equal(StagedCaptures.operations.Select(operation => operation.Name), all.stages!);
        Assert.Equal(("createGameCardScreen1", "showGameOverScreen"), (all.stages![0], all.stages[^1]));
        Assert.Contains("--stage NAME", GameOptionsParser.usage());
        Assert.Contains("--capture-scale N", GameOptionsParser.usage());
    }

    [Fact]
    public void TheCardSheetCanBeRendered()
    {
        var options = GameOptionsParser.parse(["--cards", "--screenshot", "cards.png"]);

        // The card sheet needs no mode, and the rejection cases refuse --mode beside --cards.
        Assert.Equal(new GameOptions { cards = true, screenshotFile = "cards.png" }, options);
    }

    [Fact]
    public void AScreenIsNamedByItsTypeInAnyCaseWithTheModeOfTheGameBeneath()
    {
        var options = GameOptionsParser.parse(["--screen", "hand_info_screen", "--mode", "ONE_PLUS_ONE_DECK", "--screenshot", "s.png", "--after", "4"]);

        // The mode is kept together with the screen, because this screen opens over a game and the
        // mode says which. Whole seconds such as 4 are accepted as well as fractions.
        Assert.Equal(new GameOptions
        {
            screen = SCREEN_TYPE.HAND_INFO_SCREEN,
            gameMode = GAME_MODE.ONE_PLUS_ONE_DECK,
            screenshotFile = "s.png",
            afterSeconds = 4,
        }, options);
    }

    /// <summary>
    /// The spellings cover lower case, upper case and mixed case with spaces around it, so " Rate "
    /// has to be trimmed before it is matched.
    /// </summary>
    [Theory]
    [InlineData("question", DIALOG_PREVIEW.QUESTION)]
    [InlineData("MESSAGE", DIALOG_PREVIEW.MESSAGE)]
    [InlineData(" Rate ", DIALOG_PREVIEW.RATE)]
    public void APopupToReviewIsNamedByItsKindInAnyCaseOverAnyScreen(string kind, DIALOG_PREVIEW expected)
    {
        var options = GameOptionsParser.parse(["--dialog", kind, "--screen", "OPTIONS_SCREEN"]);

        Assert.Equal(new GameOptions { dialog = expected, screen = SCREEN_TYPE.OPTIONS_SCREEN }, options);
        Assert.Contains("--dialog KIND", GameOptionsParser.usage());
    }

    [Fact]
    public void ATutorialToReviewIsNamedByItsModeAndOnlyTheBuiltOnesAreOffered()
    {
        // If no tutorial were set, the ?. would turn that into a failed comparison instead of a
        // null reference exception.
        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, GameOptionsParser.parse(["--tutorial", "closest_to_zero"]).tutorial?.gameMode);
        // A tutorial can be asked for in two ways that must parse to equal options: by --tutorial
        // with its name, or by --screen with tutorial_ in front of the name. The phase has to be
        // accepted with both.
        Assert.Equal(GameOptionsParser.parse(["--tutorial", "ONE_DECK", "--tutorial-phase", "4"]),
            GameOptionsParser.parse(["--screen", "tutorial_one_deck", "--tutorial-phase", "4"]));
        Assert.Contains("--tutorial NAME", GameOptionsParser.usage());
        // Only the first four names are pinned, those of the game modes. The names that follow,
        // such as SCORES_CHANGE, are quoted in the --tutorial rejection message below.
        Assert.Equal(["ONE_DECK", "ONE_ADVANCED", "ONE_PLUS_ONE_DECK", "CLOSEST_TO_ZERO"], CommandLineTutorial.previewableNames().Take(4));
    }

    [Fact]
    public void SharingAndRecordingCanBeAskedForTogetherWithAScreenshot()
    {
        var options = GameOptionsParser.parse(["--share", "--record", "2.5", "--screenshot", "a.png"]);

        // The screenshot is in the arguments to prove that the three can be combined; just share
        // and recordSeconds are compared.
        Assert.Equal((true, 2.5), (options.share, options.recordSeconds));
        Assert.Contains("--record SECONDS", GameOptionsParser.usage());
    }

    [Fact]
    public void TheOtherGamesScreenOpensOverAnyScreen()
    {
        var options = GameOptionsParser.parse(["--more-apps", "--screen", "OPTIONS_SCREEN"]);

        Assert.Equal(new GameOptions { moreApps = true, screen = SCREEN_TYPE.OPTIONS_SCREEN }, options);
        Assert.Contains("--more-apps", GameOptionsParser.usage());
    }

    [Fact]
    public void AValueMayBeJoinedWithAnEqualsSign()
    {
        // The joined form also makes it possible to hand a value to an option that takes none,
        // which is why --mute=yes has its own rejection case.
        Assert.Equal(42, GameOptionsParser.parse(["--seed=42"]).seed);
    }

    /// <summary>
    /// Each row is the exact message followed by the arguments that cause it; the message comes
    /// first because a params array must be last. The rows with a bad --after value also pass
    /// --screenshot, so the missing companion cannot be what is reported. NaN is refused although
    /// double parsing can accept it, and --screen 7 although enum parsing accepts numbers. In
    /// --screenshot --mute the second word counts as an option, so the file name is missing,
    /// whereas -540x960 is taken as a value and fails on its format.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--colour'", "--colour")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--window: expected WIDTHxHEIGHT such as 540x960, got '540'", "--window", "540")]
    [InlineData("--window: expected WIDTHxHEIGHT such as 540x960, got '-540x960'", "--window", "-540x960")]
    [InlineData("--window: each side must be between 64 and 16384 pixels, got '10x960'", "--window", "10x960")]
    [InlineData("--after: expected seconds from 0 to 3600, such as 1.5, got 'soon'", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("--after: expected seconds from 0 to 3600, such as 1.5, got '-1'", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("--after: expected seconds from 0 to 3600, such as 1.5, got 'NaN'", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--seed: expected a whole number, got '1.5'", "--seed", "1.5")]
    [InlineData("--seed needs a value: --seed N", "--seed")]
    [InlineData("--screenshot needs a value: --screenshot FILE", "--screenshot", "--mute")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--after needs --screenshot or --bench", "--after", "1")]
    [InlineData("--screenshot and --bench cannot be combined", "--screenshot", "a.png", "--bench")]
    [InlineData("--simulate: expected a whole number of at least 1, got '0'", "--simulate", "0")]
    [InlineData("--simulate: expected a whole number of at least 1, got '-5'", "--simulate=-5")]
    [InlineData("--mode: expected one of ONE_DECK, ONE_ADVANCED, ONE_PLUS_ONE_DECK, CLOSEST_TO_ZERO, got 'TWO_DECKS'", "--simulate", "1", "--mode", "TWO_DECKS")]
    [InlineData("--mode cannot be combined with --cards", "--mode", "ONE_DECK", "--cards")]
    [InlineData("--simulate cannot be combined with --screenshot or --bench", "--simulate", "1", "--bench")]
    [InlineData("--cards cannot be combined with --bench, --simulate or --screen", "--cards", "--bench")]
    [InlineData("--cards cannot be combined with --bench, --simulate or --screen", "--cards", "--screen", "MENU_SCREEN")]
    [InlineData("--cards takes no value", "--cards=table")]
    [InlineData("--stage: expected one of createGameCardScreen1, createGameCardScreen2, createGameCardScreen3, createGameCardScreen4, createGameCardScreen5, createHandInfoScreen1, createHandInfoScreen2, createGameScene1, createGameScene2, createGameScene3, createGameOverScene, showGameOverScreen, all, got 'createGameCardScreen6'", "--stage", "createGameCardScreen6")]
    [InlineData("--stage all needs --screenshot DIR, the folder for the numbered captures", "--stage", "all")]
    [InlineData("--stage cannot be combined with --screen, --mode, --tutorial, --cards, --bench, --simulate, --after or --autoplay", "--stage", "createGameScene1", "--screen", "MENU_SCREEN")]
    [InlineData("--capture-scale needs --stage", "--capture-scale", "2", "--screenshot", "a.png")]
    [InlineData("--capture-scale: expected a whole number from 1 to 8, got '9'", "--stage", "createGameScene1", "--capture-scale", "9")]
    [InlineData("--screen: expected one of HOME_SCREEN, MAIN_GAME_SCREEN, CARD_LIST_SCREEN, HAND_LIST_SCREEN, HAND_INFO_SCREEN, MENU_SCREEN, OPTIONS_SCREEN, GAME_OVER_SCREEN, STATISTICS_SCREEN, ABOUT_SCREEN or TUTORIAL_ and a tutorial's name, got '7'", "--screen", "7")]
    [InlineData("--screen cannot be combined with --simulate or --bench", "--screen", "MENU_SCREEN", "--simulate", "2")]
    [InlineData("--dialog: expected one of question, message, rate, got 'quit'", "--dialog", "quit")]
    [InlineData("--dialog cannot be combined with --simulate or --bench", "--dialog", "rate", "--bench")]
    [InlineData("--tutorial: expected one of ONE_DECK, ONE_ADVANCED, ONE_PLUS_ONE_DECK, CLOSEST_TO_ZERO, SCORES_CHANGE, POSITIVE_CARD, NEGATIVE_CARD, got 'ZERO'", "--tutorial", "ZERO")]
    [InlineData("--tutorial-phase needs --tutorial ONE_DECK", "--tutorial", "ONE_ADVANCED", "--tutorial-phase", "2")]
    [InlineData("--tutorial-phase: expected a phase from 1 to 13, got '14'", "--tutorial", "ONE_DECK", "--tutorial-phase", "14")]
    [InlineData("--tutorial cannot be combined with --screen, --mode, --simulate, --bench or --cards", "--tutorial", "ONE_ADVANCED", "--screen", "MENU_SCREEN")]
    [InlineData("--tutorial cannot be combined with --screen, --mode, --simulate, --bench or --cards", "--tutorial", "ONE_ADVANCED", "--mode", "ONE_DECK")]
    [InlineData("--share and --record cannot be combined with --simulate or --bench", "--share", "--simulate", "3")]
    [InlineData("--share and --record cannot be combined with --simulate or --bench", "--record", "2", "--bench")]
    [InlineData("--record: expected seconds from 0 to 3600, such as 1.5, got 'long'", "--record", "long")]
    [InlineData("--more-apps cannot be combined with --simulate or --bench", "--more-apps", "--simulate", "3")]
    [InlineData("--more-apps takes no value", "--more-apps=all")]
    public void ABadCommandLineIsRejectedWithAClearMessage(string message, params string[] args)
    {
        // Assert.Throws wants exactly this exception type, so a FormatException or
        // OverflowException escaping from number parsing fails the row.
        var error = Assert.Throws<OptionException>(() => GameOptionsParser.parse(args));

        // The whole text is compared. Some rows quote full lists of names, so adding a mode,
        // stage, screen or tutorial to such a message breaks its row until the expected text is
        // extended.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void TheUsageListsEveryOption()
    {
        var usage = GameOptionsParser.usage();

        // The list comes from the parser's own knownOptions, so an option added there without its
        // synopsis in the help text fails here with no change to this test.
        Assert.All(GameOptionsParser.knownOptions, option => Assert.Contains(option.synopsis, usage));
    }
}
