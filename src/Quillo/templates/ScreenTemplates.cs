using Quillo.Engine.Resources;

namespace Quillo.templates;

/// <summary>Registers the screens' templates under their resource paths.</summary>
public static class ScreenTemplates
{
    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(HandInfoScreenTemplate.PATH, HandInfoScreenTemplate.build);
        resources.RegisterTemplate(HandsListScreenTemplate.PATH, HandsListScreenTemplate.build);
        resources.RegisterTemplate(CardListScreenTemplate.PATH, CardListScreenTemplate.build);
        TempBareGame.register(resources);
    }
}
