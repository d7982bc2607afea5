/*
 * Links resource paths to the methods that build the screens, so that a screen can be requested by
 * path. Entries pass the build method itself rather than calling it here, and groups with several
 * templates register themselves through their own register method. The table's templates are not
 * among them: TableManagers.build adds those through TableTemplates.register.
 */
using Quillo.engagement;
using Quillo.Engine.Resources;
using Quillo.shell;

namespace Quillo.templates;

/// <summary>Registers the screens' templates under their resource paths, before the main scene is built.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// A screen must be registered under the same constant its users load it by, which is why the
    /// paths come from shared classes instead of being written out here.
    /// </summary>
    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH, HomeScreenTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, MenuScreenTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.OPTIONS_SCREEN_PREFAB_PATH, OptionsScreenTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.ABOUT_SCREEN_PREFAB_PATH, AboutScreenTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOverScreenTemplate.build);
        resources.RegisterTemplate(PrefabResourcesUtil.STATISTICS_SCREEN_PREFAB_PATH, StatisticsScreenTemplate.build);
        resources.RegisterTemplate(MainGameScreenTemplate.PATH, MainGameScreenTemplate.build);
        TutorialOtherModesTemplate.register(resources);
        SampleHandTemplates.register(resources);
        TutorialPhasePageTemplates.register(resources);
        SecondaryTutorialTemplates.register(resources);
        resources.RegisterTemplate(MoreAppsManager.MORE_APPS_SCREEN_PREFAB_PATH, MoreAppsScreenTemplate.build);
        resources.RegisterTemplate(HandInfoScreenTemplate.PATH, HandInfoScreenTemplate.build);
        resources.RegisterTemplate(HandsListScreenTemplate.PATH, HandsListScreenTemplate.build);
        resources.RegisterTemplate(CardListScreenTemplate.PATH, CardListScreenTemplate.build);
    }
}
