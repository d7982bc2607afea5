/*
 * Builds the tutorial's explanatory pages and after-hand screens from their templates over a
 * running one-deck game, then checks their wording, their shared font sizes and whether the text
 * fits. Every test goes through opened(), which keeps the guided game from opening, instantiates
 * the template and runs one frame. The view comes back as Phase2, the type through which all these
 * pages are found, and labelOf reads its labels by field name. Checks on size and fit run further
 * frames first, because the labels settle only after the page has been shown for a while.
 */
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>
/// The explanatory pages and the screens after a hand, built from their shipped templates over a one-deck
/// game: the texts with their names and counts filled in, and the groups that share one font size.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialPageTextsTests
{
    private static readonly string Objective = PrefabResourcesUtil.TUTORIAL_OBJECTIVE_PHASE_SCREEN_PREFAB_PATH;
    private static readonly string AfterHand = PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_6_SCREEN_PREFAB_PATH;
    private static readonly string DrawCards = PrefabResourcesUtil.TUTORIAL_ONE_MODE_DRAW_CARDS_PHASE_SCREEN_PREFAB_PATH;
    private static readonly string End = PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_8_SCREEN_PREFAB_PATH;
    private static readonly string Scores = PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_SCORES_CHANGE_SCREEN_PREFAB_PATH;
    private static readonly string Positive = PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_POSITIVE_CARD_SCREEN_PREFAB_PATH;
    private static readonly string Negative = PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_NEGATIVE_CARD_SCREEN_PREFAB_PATH;

    /// <summary>
    /// Each row gives the template, the exact view class expected on it, the name of the view's
    /// label field and the full text that label must show. A changed rule, such as the limit of 10
    /// cards or the 3 cards drawn for a king, shows up here as a changed sentence.
    /// </summary>
    public static TheoryData<string, Type, string, string> Texts => new()
    {
        { Objective, typeof(PhaseObjective), "topTextGUI", "How to Play" },
        { Objective, typeof(PhaseObjective), "textGUI5", "Score as many points as you can before the game ends!" },
        { AfterHand, typeof(Phase6), "topTextGUI", "After every hand, the singles and the multiples are dealt again from the closed pile." },
        { AfterHand, typeof(Phase6), "textGUI2", "The cards in your pile stay there until you use them." },
        { DrawCards, typeof(Phase7), "topTextGUI", "Every game starts with 3 cards in your pile." },
        { DrawCards, typeof(Phase7), "textGUI3", "Use one in a hand to draw new cards into your pile: 3 for a king, 2 for a queen, 1 for a jack." },
        { DrawCards, typeof(Phase7), "textGUI4", "But careful: holding more than 10 cards in your pile ends the game!" },
        { End, typeof(Phase8), "textGUI3", "your pile runs empty or holds more than 10 cards," },
        { End, typeof(Phase8), "textGUI5", "Every closed card still left at the end costs points.\n\n"
            + "Play the hands that cost points early, while they cost little, and save big hands for later.\n\n\nHave fun, and beat your best score!" },
        { Scores, typeof(PhaseHandCardScoresChange), "topTextGUI", "Hands grow in value!" },
        { Scores, typeof(PhaseHandCardScoresChange), "textGUI3", "Your second hand scores twice its value, your third three times, and so on." },
        { Scores, typeof(PhaseHandCardScoresChange), "textGUI4", "The Hands list, and the button you play a hand with, show what a hand is worth now." },
        { Positive, typeof(PhasePositiveCard), "textGUI5", "Used from the multiples, they add nothing." },
        { Negative, typeof(PhaseNegativeCard), "topTextGUI", "You used a card that subtracts!" },
        { Negative, typeof(PhaseNegativeCard), "textGUI4", "Used from the multiples, they subtract nothing." },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ThePageWritesItsTextsWithTheTablesNamesAndCounts(string path, Type viewType, string label, string expected)
    {
        var (_, view) = opened(path);
        // IsType demands the exact class, so a template carrying the base Phase2 or another page's
        // view fails even though opened() finds it.
        Assert.IsType(viewType, view);
        Assert.Equal(expected, HeadlessHost.TextOf(labelOf(view, label).Owner));
    }

    /// <summary>
    /// Each row names the labels of one page that must end up at the same font size. The first name
    /// also supplies the size the others are compared with.
    /// </summary>
    public static TheoryData<string, string[]> Groups => new()
    {
        { Objective, ["textGUI2", "textGUI3", "textGUI4", "textGUI5"] },
        { AfterHand, ["topTextGUI", "textGUI2"] },
        { DrawCards, ["topTextGUI", "textGUI2", "textGUI3", "textGUI4"] },
        { Scores, ["topTextGUI", "textGUI2", "textGUI3", "textGUI4", "textGUI5"] },
        { Positive, ["textGUI2", "textGUI3", "textGUI4", "textGUI5"] },
        { Negative, ["textGUI2", "textGUI3", "textGUI4"] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void AGroupSharesOneSizeFromTheThirdFrameAndLaterTextsKeepIt(string path, string[] group)
    {
        var (scene, view) = opened(path);
        // opened() has already run the page's first frame, so these two steps reach the third, by
        // which the sizes must be even.
        scene.Host.Step();
        scene.Host.Step();
        var labels = group.Select(name => labelOf(view, name)).ToList();
        var size = labels[0].FontSize;
        Assert.All(labels, label =>
        {
            // With auto-sizing still on, a label could go on choosing a size of its own and drift
            // away from the group.
            Assert.False(label.EnableAutoSizing);
            Assert.Equal(size, label.FontSize);
        });
        // Evened down no further than its smallest size, so no text of the group is squeezed out of its box.
        Assert.True(size > TutorialLabels.MIN_TEXT_SIZE, $"the group shrank to {size}");

        // A much shorter text would leave room for larger type, so an unchanged size across the
        // group shows that the sizes are not worked out again.
        labels[0].Text = "Short";
        scene.Host.Advance(0.2f);
        Assert.All(labels, label => Assert.Equal(size, label.FontSize));
    }

    [Theory]
    [InlineData("Phase - Objective")]
    [InlineData("Phase 6")]
    [InlineData("Phase - Draw Cards")]
    [InlineData("Phase 8")]
    [InlineData("Tutorial Screen - Card Hand Scores Change")]
    [InlineData("Tutorial Screen - Positive Card")]
    [InlineData("Tutorial Screen - Negative Card")]
    public void EveryTextFitsItsBox(string name)
    {
        // The name completes the template path, so "Phase 6" becomes
        // "Prefabs/Screens/Tutorial/Phase 6".
        var (scene, view) = opened("Prefabs/Screens/Tutorial/" + name);
        scene.Host.Advance(0.6f);
        // Labels without wrapping are left out, because a height check says nothing about a single
        // line that runs out sideways.
        var labels = labelsUnder(view.Owner).Where(label => label.Text.Length > 0 && label.EnableWordWrapping).ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding when no
        // labels were found.
        Assert.True(labels.Count >= 2);
        // Half a unit is allowed for rounding: a box 40 high accepts a text of 40.5 but not one of
        // 40.6.
        Assert.All(labels, label => Assert.True(label.CurrentLayout.Height <= label.RectTransform!.Rect.Height + 0.5f,
            $"'{HeadlessHost.TextOf(label.Owner)}' needs {label.CurrentLayout.Height} of {label.RectTransform!.Rect.Height}"));
    }

    /// <summary>The template's instance over a one-deck game, after its first frame, and its view.</summary>
    private static (TutorialScene scene, Phase2 view) opened(string path)
    {
        var scene = new TutorialScene();
        // Marked after the scene has installed its store and before the first deal; otherwise the
        // guided game would open over the table and lie there together with the page under test.
        TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_DECK);
        scene.Started().InGame(GAME_MODE.ONE_DECK);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(path, scene.Parent)!;
        // The search by Phase2 also finds classes derived from it, which lets one helper serve
        // every page.
        var view = screen.GetComponentInChildren<Phase2>()!;
        scene.Host.Step();
        return (scene, view);
    }

    /// <summary>
    /// GetField with only a name finds public fields, inherited ones included, on the view's
    /// runtime class. A renamed or non-public label field yields null, and the test then fails with
    /// an exception instead of an assertion message.
    /// </summary>
    private static RichTextLabel labelOf(Phase2 view, string field) =>
        (RichTextLabel)view.GetType().GetField(field)!.GetValue(view)!;

    /// <summary>
    /// Walks the tree depth first, an object's own label before those of its children. The result
    /// is lazy, so the caller turns it into a list before counting and checking it.
    /// </summary>
    private static IEnumerable<RichTextLabel> labelsUnder(SceneObject root) =>
        (root.GetComponent<RichTextLabel>() is { } label ? [label] : Array.Empty<RichTextLabel>()).Concat(root.Children.SelectMany(labelsUnder));
}
