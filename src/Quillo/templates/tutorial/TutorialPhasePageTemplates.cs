/*
 * Connects the screen paths of the guided first game to the methods that build them. Nothing is
 * built here: register hands over each build method itself, to be run later with the parent the
 * screen goes under.
 */
using Quillo.Engine.Resources;
using Quillo.shell;

namespace Quillo.templates;

/// <summary>Registers the guided first game's container and its pages, from the objective to the end of a game.</summary>
public static class TutorialPhasePageTemplates
{
    public static void register(ResourceRegistry resources)
    {
        // The container has a path of its own, apart from the pages shown in it.
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_CONTAINER_SCREEN_PREFAB_PATH, TutorialOneModeTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_OBJECTIVE_PHASE_SCREEN_PREFAB_PATH, PhaseObjectiveTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH, CardDetailsPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_FOUNDATION_PHASE_SCREEN_PREFAB_PATH, FoundationPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_COMMUNITY_CARDS_PHASE_SCREEN_PREFAB_PATH, CommunityCardsPageTemplate.build);
        // Path and template names do not always match: this numbered path leads to the accordion
        // page, while the draw cards path below leads to Phase7Template. Follow the pairs here
        // when looking for a page's layout.
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_4_SCREEN_PREFAB_PATH, AccordionPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_HAND_DETAILS_PHASE_SCREEN_PREFAB_PATH, HandDetailsPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_6_SCREEN_PREFAB_PATH, Phase6Template.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_DRAW_CARDS_PHASE_SCREEN_PREFAB_PATH, Phase7Template.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_8_SCREEN_PREFAB_PATH, Phase8Template.build);
    }
}
