/*
 * Assembles the main game screen and fills a MainGameScreenUI with references to its parts. The
 * build method creates the root and the screen object, then passes both to one helper per band of
 * the layout; each helper adds its elements under the root and stores in the screen what it will
 * need. Rectangles that fold away with the header are collected in scalingRTs. The screen
 * component is attached after the helpers have run, and the keyboard focus object gets its
 * reference to it last.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.shapes;
using Quillo.shell;
using Quillo.screens.pattern;
using Quillo.table;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The main game screen, laid out for the portrait canvas from the top down: the menu button, the mode and
/// the score and the best score; the closed piles and the trash can; the multiples, the singles, the
/// banner and the player's pile (two rows of five at most), each row as tall as a card five to the row;
/// and at the bottom the deal button between the hands list and the last hand buttons.
/// </summary>
public static class MainGameScreenTemplate
{
    public static readonly string PATH = PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH;

    /// <summary>
    /// Margin at the left and right edges, as a fraction of the width; the right edge is written as
    /// 1 - SIDE.
    /// </summary>
    private const float SIDE = 0.02f;
    private const float WAVE_SCALE = 8f;

    public static SceneObject build(SceneObject parent)
    {
        var rootRect = RectTransform.Create(parent.Scene, "Game Screen", parent.RectTransform);
        // The root's rectangle has to be settled before the parts are made, because wave reads a
        // computed size during the build.
        BaseObjectPool.resetRectTransform(rootRect);
        var root = rootRect.Owner;
        var screen = new MainGameScreenUI
        {
            mainScreenRT = rootRect,
            notificationTextDrawCardsCountColor = TablePalette.bannerDraw,
            notificationTextAccordionCardsCountColor = TablePalette.bannerJoin,
            dealButtonTextEnabledColor = TablePalette.darkText,
            dealButtonTextDisabledColor = TablePalette.controlText,
        };
        // The felt is drawn by the root itself, so it lies behind every child.
        var background = root.AddComponent<Graphic>();
        background.Color = TablePalette.tableFelt;

        wave(screen, root);
        header(screen, root);
        strip(screen, root);
        sections(screen, root);
        banner(screen, root);
        controls(screen, root);
        // Built before the screen component is attached, so it cannot be given the screen until
        // afterwards.
        var focus = GameScreenKeyboardTemplate.build(root);
        root.AddComponent(screen);
        focus.screen = screen;
        return root;
    }

    // A soft swell behind the header, folded away with the header's parts while the screen is off screen.
    // The band is built at an eighth of its size and drawn scaled up: its curves are sampled by its own
    // width, and a sample every few canvas units is smooth enough for so gentle a curve.
    private static void wave(MainGameScreenUI screen, SceneObject root)
    {
        var area = TemplateParts.element(root, "Header Wave", new Vector2(0f, 0.895f), Vector2.One);
        var rect = TemplateParts.element(area.Owner, "Band", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // The anchors meet at the centre, so SizeDelta is the band's actual size. An area of 1000
        // by 200 gives a band of 125 by 25, which the scale of 8 draws at 1000 by 200 again;
        // dividing and multiplying by the same constant is what makes it fit. The size is read
        // once, so the band does not follow a later resize of the area.
        rect.SizeDelta = area.Rect.Size / WAVE_SCALE;
        rect.LocalScale = new Vector3(WAVE_SCALE, WAVE_SCALE, 1f);
        // Points are fractions of the band. The top edge is flat. The bottom is a cubic curve from
        // 0.35 to 0.2 whose inner points only pull at it: halfway along it stands at (0.35 - 3 *
        // 0.05 + 3 * 0.75 + 0.2) / 8, about 0.33, and it never dips to the -0.05 of its control
        // point.
        var band = rect.Owner.AddComponent(new UIBezierCurve
        {
            topCurveControlPoints = [new(0f, 1f), new(0.5f, 1f), new(1f, 1f)],
            bottomCurveControlPoints = [new(0f, 0.35f), new(0.3f, -0.05f), new(0.7f, 0.75f), new(1f, 0.2f)],
        });
        band.Color = TablePalette.headerWave;
        band.RaycastTarget = false;
        // The area is listed and not the band, because scaling the band directly would overwrite
        // the factor of 8 it needs.
        screen.scalingRTs.Add(area);
    }

    private static void header(MainGameScreenUI screen, SceneObject root)
    {
        var menu = UIKit.button(root.RectTransform!, "Menu Button", new AnchorMinMax(SIDE, 0.928f, 0.14f, 0.988f), KitIcon.GRID, withLabel: false);
        screen.optionsMenuButton = menu.button;
        screen.scalingRTs.Add(menu.rect);

        screen.gameModeNameTextGUI = text(root, "Mode Name", new Vector2(0.2f, 0.962f), new Vector2(0.8f, 0.99f), TextUtil.DEFAULT_TEXT_FONT_ASSET, TablePalette.captionText);
        screen.scoreText = text(root, "Score", new Vector2(0.2f, 0.914f), new Vector2(0.8f, 0.963f), TextUtil.NUMERIC_FONT_ASSET, TablePalette.scoreText);
        // Must follow the call to text, which sets the limit to 72.
        screen.scoreText.FontSizeMax = 88f;

        // Caption and value are children of this card and meet at 0.56 of its height, so
        // bestScoreGO shows, hides or folds them together.
        var best = TemplateParts.element(root, "Best Score", new Vector2(0.8f, 0.928f), new Vector2(1f - SIDE, 0.988f));
        TemplateParts.rounded(best, TablePalette.control, 0.16f);
        screen.bestScoreGO = best.Owner;
        var caption = text(best.Owner, "Caption", new Vector2(0.08f, 0.56f), new Vector2(0.92f, 0.92f), TextUtil.DEFAULT_TEXT_FONT_ASSET, TablePalette.captionText);
        caption.Text = TextUtil.getSmallCapsText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("bestScore"));
        screen.bestScoreTextGUI = text(best.Owner, "Value", new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.56f), TextUtil.NUMERIC_FONT_ASSET, TablePalette.scoreText);
        screen.scalingRTs.Add(best);
    }

    private static void strip(MainGameScreenUI screen, SceneObject root)
    {
        var area = TemplateParts.element(root, "Closed Piles Area", new Vector2(SIDE, 0.805f), new Vector2(0.62f, 0.902f));
        var piles = ClosedPilesStripTemplate.build(area.Owner);
        // Fits the strip into the area made for it; the area's anchors alone decide where the
        // piles stand.
        BaseObjectPool.resetRectTransform(piles.RectTransform);
        screen.gameCardDecksUI = piles.GetComponent<GameCardDecksUI>();

        var trash = TemplateParts.element(root, "Trash Can", new Vector2(0.79f, 0.815f), new Vector2(0.93f, 0.9f));
        // The screen keeps the surrounding rectangle as the trash can's place, not the object the
        // template builds inside it.
        TrashCanTemplate.build(trash.Owner);
        screen.trashCanRT = trash;
    }

    private static void sections(MainGameScreenUI screen, SceneObject root)
    {
        // Multiples and singles are both 0.162 of the height, and the player's pile is 0.317,
        // about two such rows. The space between 0.42 and 0.467 is kept for the banner, so moving
        // either edge affects it too.
        screen.multiClosedCardsDeckUI = TableSectionTemplates.multiples(TemplateParts.element(root, "Multiples Area", new Vector2(SIDE, 0.635f), new Vector2(1f - SIDE, 0.797f)).Owner);
        screen.singleCardsDeckUI = TableSectionTemplates.singles(TemplateParts.element(root, "Singles Area", new Vector2(SIDE, 0.467f), new Vector2(1f - SIDE, 0.629f)).Owner);
        screen.playerDeckUI = TableSectionTemplates.playerPile(TemplateParts.element(root, "Player Pile Area", new Vector2(SIDE, 0.103f), new Vector2(1f - SIDE, 0.42f)).Owner);
    }

    private static void banner(MainGameScreenUI screen, SceneObject root)
    {
        var pill = TemplateParts.element(root, "Banner", new Vector2(0.3f, 0.424f), new Vector2(0.7f, 0.462f));
        // The radius argument is 0 because the shape comes from the percentages: half the height
        // rounds the ends into a pill, whatever the width.
        var background = TemplateParts.rounded(pill, TablePalette.bannerJoin, 0f);
        background.commonPercentageWidthRadius = 0f;
        background.commonPercentageHeightRadius = 0.5f;
        screen.drawCardsNotificationTextBG = background;
        screen.drawCardsNotificationTextGUI = text(root, "Banner Text", new Vector2(0.32f, 0.428f), new Vector2(0.68f, 0.458f), TextUtil.NUMERIC_FONT_ASSET, TablePalette.lightText);
        // The text is a sibling of the pill, not its child, so each has to be switched separately.
        // Both start hidden.
        pill.Owner.SetActive(false);
        screen.drawCardsNotificationTextGUI.Owner.SetActive(false);
    }

    private static void controls(MainGameScreenUI screen, SceneObject root)
    {
        var row = TemplateParts.element(root, "Deal Button Row", new Vector2(SIDE, 0.012f), new Vector2(1f - SIDE, 0.092f));
        // The row holds the hands list, deal and last hand buttons, so moving dealButtonRT moves
        // the three together.
        screen.dealButtonRT = row;

        screen.handsListDisplayButton = captioned(row, "Hands List Button", new AnchorMinMax(0f, 0.08f, 0.18f, 0.92f), "handsList");

        // Starts in the disabled look: this background goes with controlText below, which is also
        // the screen's dealButtonTextDisabledColor.
        var deal = button(row.Owner, "Deal Button", new Vector2(0.2f, 0f), new Vector2(0.8f, 1f), TablePalette.dealDisabled);
        screen.dealButton = deal.Button;
        screen.dealButtonBackgroundGraphic = deal.Background;
        screen.dealButtonText = text(deal.Root, "Deal Text", new Vector2(0.05f, 0.18f), new Vector2(0.95f, 0.82f), TextUtil.DEFAULT_TEXT_FONT_ASSET, TablePalette.controlText);
        screen.dealButtonText.FontSizeMax = 56f;

        screen.viewLastHandButton = captioned(row, "Last Hand Button", new AnchorMinMax(0.82f, 0.08f, 1f, 0.92f), "lastHand");
    }

    private static Button captioned(RectTransform row, string name, AnchorMinMax anchors, string key)
    {
        var button = UIKit.button(row, name, anchors);
        // A kit button may come without a label, in which case the caption is skipped and the
        // button is still returned. Wrapping lets a longer translation break within the narrow
        // button.
        if (button.label is { } label)
        {
            label.EnableWordWrapping = true;
            label.Text = TextUtil.getProperFormattedText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key), null);
        }
        return button.button;
    }

    private static (SceneObject Root, Button Button, UIRoundedRect Background) button(SceneObject parent, string name, Vector2 min, Vector2 max, Color color)
    {
        var rect = TemplateParts.element(parent, name, min, max);
        // The background must accept raycasts, as it is the surface that catches the press.
        // Corners are then set to 0.3 of the height instead of a width-based radius.
        var background = TemplateParts.rounded(rect, color, 0f, raycast: true);
        background.commonPercentageWidthRadius = 0f;
        background.commonPercentageHeightRadius = 0.3f;
        return (rect.Owner, rect.Owner.AddComponent<Button>(), background);
    }

    private static RichTextLabel text(SceneObject parent, string name, Vector2 min, Vector2 max, string font, Color color)
    {
        // Centres the text and caps its size at 72; callers wanting another limit change it on the
        // returned label.
        var label = TemplateParts.label(TemplateParts.element(parent, name, min, max), font, TextAlignment.Center, color);
        label.FontSizeMax = 72f;
        return label;
    }
}
