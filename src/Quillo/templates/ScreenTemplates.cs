using Quillo.Engine.Resources;
using Quillo.shell;

namespace Quillo.templates;

/// <summary>Registers the shell's screen templates under their resource paths.</summary>
public static class ScreenTemplates
{
    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(PrefabResourcesUtil.STATISTICS_SCREEN_PREFAB_PATH, StatisticsScreenTemplate.build);
    }
}
