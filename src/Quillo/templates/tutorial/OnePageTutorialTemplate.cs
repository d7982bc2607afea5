using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// A tutorial of one page that is part of its own template: the container's veil, bar and keys around the
/// page a view fills. Closing it ends the tutorial and leaves the game underneath going on.
/// </summary>
public static class OnePageTutorialTemplate
{
    public const string PAGE_NAME = "Page";

    /// <param name="closeBtnTextLocalizationKey">The close button's text key; empty for the container's own.</param>
    /// <param name="reportsTutorialAnalytics">Whether closing it reports a mode's tutorial as viewed.</param>
    public static SceneObject build(SceneObject parent, string name, Component view, Action<RectTransform> fillPage,
        string closeBtnTextLocalizationKey = "", bool reportsTutorialAnalytics = true)
    {
        var container = new BaseTutorialOtherModes
        {
            closeBtnTextLocalizationKey = closeBtnTextLocalizationKey,
            reportsTutorialAnalytics = reportsTutorialAnalytics,
        };
        var root = TutorialContainerParts.begin(parent, name, container);
        container.phase1ScreenGO = TutorialPageParts.build(container.phaseScreensParentContainerGO!, PAGE_NAME, view, fillPage);
        return TutorialContainerParts.finish(root, container);
    }
}
