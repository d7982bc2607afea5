using Quillo.Engine.Resources;
using Quillo.shell;

namespace Quillo.templates;

/// <summary>Registers the guided first game's pages about the cards, the table's sections and the hands.</summary>
public static class TutorialPhasePageTemplates
{
    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH, CardDetailsPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_FOUNDATION_PHASE_SCREEN_PREFAB_PATH, FoundationPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_COMMUNITY_CARDS_PHASE_SCREEN_PREFAB_PATH, CommunityCardsPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_4_SCREEN_PREFAB_PATH, AccordionPageTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_HAND_DETAILS_PHASE_SCREEN_PREFAB_PATH, HandDetailsPageTemplate.build);
    }
}
