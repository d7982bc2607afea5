/*
 * Hands the registry each table element's own PATH together with its build method as a delegate,
 * without calling build here. A new table template needs its own line in register to be found by
 * path.
 */
using Quillo.Engine.Resources;

namespace Quillo.templates;

/// <summary>Registers the table's element templates under their resource paths.</summary>
public static class TableTemplates
{
    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(CardTemplate.PATH, CardTemplate.build);
        resources.RegisterTemplate(CardHolderTemplate.PATH, CardHolderTemplate.build);
        resources.RegisterTemplate(DeckRowTemplate.PATH, DeckRowTemplate.build);
        resources.RegisterTemplate(ClosedPileTemplate.PATH, ClosedPileTemplate.build);
        resources.RegisterTemplate(ClosedPilesStripTemplate.PATH, ClosedPilesStripTemplate.build);
    }
}
