using Quillo.Engine.Resources;

namespace Quillo.templates;

/// <summary>Registers the screens' templates under their resource paths, before the main scene is built.</summary>
public static class ScreenTemplates
{
    public static void register(ResourceRegistry resources) =>
        resources.RegisterTemplate(MainGameScreenTemplate.PATH, MainGameScreenTemplate.build);
}
