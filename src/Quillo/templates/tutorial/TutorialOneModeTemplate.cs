using Quillo.Engine.Scene;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>The guided first game's container: the veil, the parent its pages are created under, and the bar.</summary>
public static class TutorialOneModeTemplate
{
    public static SceneObject build(SceneObject parent)
    {
        var container = new TutorialOneMode();
        var root = TutorialContainerParts.begin(parent, "Tutorial Screen One Mode", container);
        return TutorialContainerParts.finish(root, container);
    }
}
