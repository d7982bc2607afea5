using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// What every tutorial container is made of: a veil that dims the table and takes its taps, the parent of
/// the pages, and the bar of previous, close and next buttons over them, worked from the keyboard too.
/// </summary>
public static class TutorialContainerParts
{
    public const string BLOCKING_LAYER_NAME = "Blocking Layer";
    public const string PAGES_NAME = "Pages";
    public const string BUTTONS_NAME = "Buttons";
    public const string BUTTON_ROW_NAME = "Button Row";
    public const string NEXT_BUTTON_NAME = "Next Button";
    public const string PREVIOUS_BUTTON_NAME = "Previous Button";
    public const string CLOSE_BUTTON_NAME = "Close Button";

    /// <summary>The bar's row, as a share of the screen; a page's bottom panel keeps clear of it.</summary>
    public const float ROW_HEIGHT = 0.1f;

    // Enough of the table shows through to keep it in view, while the panels' text stays easy to read.
    private static readonly Color veil = new(8, 11, 16, 165);

    /// <summary>The container's root with its veil and page parent; the caller adds pages, then <see cref="finish"/>.</summary>
    public static RectTransform begin(SceneObject parent, string name, TutorialOneMode container)
    {
        var root = UIKit.screenRoot(parent, name);
        var blocking = UIKit.area(root, BLOCKING_LAYER_NAME, UIKit.fullSize);
        blocking.Owner.AddComponent<Image>().Color = veil;
        container.transparentBGTapHideGO = blocking.Owner;
        container.phaseScreensParentContainerGO = UIKit.area(root, PAGES_NAME, UIKit.fullSize).Owner;
        return root;
    }

    /// <summary>Puts the bar over the pages and the container and its keys on the root.</summary>
    public static SceneObject finish(RectTransform root, TutorialOneMode container)
    {
        buildBar(root, container);
        root.Owner.AddComponent(container);
        root.Owner.AddComponent(new TutorialKeyboard { container = container });
        return root.Owner;
    }

    private static void buildBar(RectTransform root, TutorialOneMode container)
    {
        var bar = UIKit.area(root, BUTTONS_NAME, UIKit.fullSize);
        container.buttonsOverallContainer = bar;
        var row = UIKit.area(bar, BUTTON_ROW_NAME, new AnchorMinMax(0f, 0f, 1f, ROW_HEIGHT));
        container.buttonsInnerContainer = row;
        // A strip of its own, so the table's buttons under the row never show through between the bar's.
        UIKit.panel(row, "Strip", new AnchorMinMax(0.01f, 0.03f, 0.99f, 0.97f), KitTheme.surface, KitTheme.surfaceBorder);

        var previous = UIKit.button(row, PREVIOUS_BUTTON_NAME, new AnchorMinMax(0.04f, 0.15f, 0.3f, 0.85f));
        (container.prevBtn, container.prevBtnTextGUI, container.prevBtnGO) = (previous.button, previous.label, previous.rect.Owner);
        var close = UIKit.button(row, CLOSE_BUTTON_NAME, new AnchorMinMax(0.33f, 0.15f, 0.67f, 0.85f), KitIcon.CLOSE, KitButtonStyle.PRIMARY);
        (container.closeBtn, container.closeBtnTextGUI) = (close.button, close.label);
        var next = UIKit.button(row, NEXT_BUTTON_NAME, new AnchorMinMax(0.7f, 0.15f, 0.96f, 0.85f));
        (container.nextBtn, container.nextBtnTextGUI, container.nextBtnGO) = (next.button, next.label, next.rect.Owner);
        previous.rect.Owner.SetActive(false);
        next.rect.Owner.SetActive(false);
    }
}
