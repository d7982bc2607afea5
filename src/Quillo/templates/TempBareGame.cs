/*
 * Registers a template under the main game screen's path that creates one element below the given
 * parent, anchored to the parent's full area and filled with a plain dark green, and returns its
 * scene object.
 */
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.shell;
using Quillo.table;
namespace Quillo.templates;
public static class TempBareGame
{
    public static void register(Quillo.Engine.Resources.ResourceRegistry r) => r.RegisterTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, p =>
    {
        var root = RectTransform.Create(p.Scene, "Bare Game", p.RectTransform);
        root.AnchorMin = Microsoft.Xna.Framework.Vector2.Zero; root.AnchorMax = Microsoft.Xna.Framework.Vector2.One;
        root.Owner.AddComponent<Image>().Color = new Microsoft.Xna.Framework.Color(23, 73, 58);

        return root.Owner;
    });
}
