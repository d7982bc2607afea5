using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The sample hands' pages: one panel at the top of the screen, its card between the bar's row above it and
/// the multiples row below it, so every card of the table stays in view and can be played.
/// </summary>
public static class SampleHandTemplates
{
    public const string TOP_TEXT_NAME = "Top Text";

    /// <summary>Where the panel ends, as a share of the screen: just above the multiples row.</summary>
    public const float PANEL_BOTTOM = 0.8f;

    /// <summary>How far, as a share of the screen, the card reaches up under the bar's row.</summary>
    private const float BAR_OVERLAP = 0.006f;

    private const float TEXT_SIZE_MAX = 44f;
    private const float TEXT_SIZE_MIN = 28f;

    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_1_SCREEN_PREFAB_PATH,
            parent => build(parent, "Phase - Sample Hand 1", new PhaseSampleHand1()));
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_2_SCREEN_PREFAB_PATH,
            parent => build(parent, "Phase - Sample Hand 2", new PhaseSampleHand2()));
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_3_SCREEN_PREFAB_PATH,
            parent => build(parent, "Phase - Sample Hand 3", new PhaseSampleHand3()));
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_4_SCREEN_PREFAB_PATH,
            parent => build(parent, "Phase - Sample Hand 4", new PhaseSampleHand4()));
    }

    private static SceneObject build(SceneObject parent, string name, PhaseSampleHand1 view)
    {
        return TutorialPageParts.build(parent, name, view, page =>
        {
            var top = TutorialPageParts.topPanel(page, PANEL_BOTTOM);
            view.topContainerRT = top;
            var height = 1f - PANEL_BOTTOM;
            // The card's top edge tucks under the bar's strip, so nothing of the table shows between the two.
            var cardTop = 1f - (TutorialContainerParts.ROW_HEIGHT - BAR_OVERLAP) / height;
            var card = TutorialPageParts.card(top, new AnchorMinMax(0.03f, 0.03f, 0.97f, cardTop));
            view.topTextGUI = TutorialLabels.fittedText(card, TOP_TEXT_NAME, new AnchorMinMax(0.05f, 0.12f, 0.95f, 0.88f), TEXT_SIZE_MAX,
                KitTheme.ink, minSize: TEXT_SIZE_MIN);
        });
    }
}
