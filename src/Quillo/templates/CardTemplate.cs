using Microsoft.Xna.Framework;
using Quillo.Engine.Audio;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.shapes;
using Quillo.table;

namespace Quillo.templates;

/// <summary>
/// The card view: a rounded face with the rank in the upper left and lower right corners, the suit
/// symbol in the middle and the action as a badge along the bottom; a patterned back; a halo around the
/// card when selected; a dark veil when disabled. Every part is placed by fractions of the card, which
/// keeps its shape inside whatever it is put in.
/// </summary>
public static class CardTemplate
{
    public const string PATH = "Prefabs/Table/PlayingCard";

    /// <summary>A card's width divided by its height.</summary>
    public const float ASPECT_RATIO = 0.695f;

    private const float HALO_WIDTH = 0.075f;

    public static SceneObject build(SceneObject parent) => create(parent, onTable: true).Owner;

    /// <summary>
    /// A card that is only looked at, filling its parent: its face always shows, it never shows a selection
    /// and it takes no taps, so the keyboard passes it by and a tap never selects the card it shows.
    /// </summary>
    public static CardUI buildShown(SceneObject parent)
    {
        var view = create(parent, onTable: false);
        var rect = view.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return view;
    }

    private static CardUI create(SceneObject parent, bool onTable)
    {
        var root = parent.Scene.CreateObject("Playing Card", parent);
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.SizeDelta = new Vector2(200f, 200f / ASPECT_RATIO);
        var view = root.AddComponent<CardUI>();
        if (onTable)
        {
            view.audioSource = root.AddComponent<AudioSource>();
            view.selectionToggleButton = root.AddComponent<Button>();
        }

        var body = TemplateParts.fill(root, "Card");
        var fitter = body.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectRatioMode.FitInParent;
        fitter.AspectRatio = ASPECT_RATIO;

        if (onTable)
        {
            var halo = TemplateParts.element(body.Owner, "Selected Halo",
                new Vector2(-HALO_WIDTH, -HALO_WIDTH * ASPECT_RATIO), new Vector2(1f + HALO_WIDTH, 1f + HALO_WIDTH * ASPECT_RATIO));
            view.selectedHalo = halo.Owner;
            view.selectionHaloGraphic = TemplateParts.rounded(halo, TablePalette.selectionIncorrect, 0.16f);
            halo.Owner.SetActive(false);
        }

        var shadow = TemplateParts.element(body.Owner, "Shadow", new Vector2(0.01f, -0.022f), new Vector2(1.01f, 0.978f));
        TemplateParts.rounded(shadow, TablePalette.cardShadow, CardBackParts.CORNER_RADIUS);

        buildFront(view, body.Owner, onTable);
        if (!onTable)
        {
            return view;
        }

        var back = TemplateParts.fill(body.Owner, "Back");
        view.backSide = back.Owner;
        (view.closedBackBackgroundGraphic, view.closedBackgroundGraphicImage) = CardBackParts.build(back.Owner, raycast: true);
        back.Owner.SetActive(false);
        return view;
    }

    private static void buildFront(CardUI view, SceneObject body, bool tappable)
    {
        var front = TemplateParts.fill(body, "Front");
        view.frontSide = front.Owner;
        var face = TemplateParts.rounded(TemplateParts.fill(front.Owner, "Face"), TablePalette.spadesFace, CardBackParts.CORNER_RADIUS, raycast: tappable);
        face.strokeWidthPercentageWidthRadius = 0.007f;
        face.strokeColor = TablePalette.faceEdge;
        view.backgroundGraphic = face;

        view.upperRankTextGUI = TemplateParts.label(TemplateParts.element(front.Owner, "Upper Rank", new Vector2(0.075f, 0.725f), new Vector2(0.68f, 0.97f)),
            TextUtil.NUMERIC_FONT_ASSET, TextAlignment.TopLeft, TablePalette.rankInk);

        var suit = TemplateParts.element(front.Owner, "Suit", new Vector2(0.19f, 0.27f), new Vector2(0.81f, 0.69f)).Owner.AddComponent<VectorImage>();
        suit.RaycastTarget = false;
        view.suitGraphicSpriteImage = suit;

        view.lowerRankTextGUI = TemplateParts.label(TemplateParts.element(front.Owner, "Lower Rank", new Vector2(0.32f, 0.03f), new Vector2(0.925f, 0.275f)),
            TextUtil.NUMERIC_FONT_ASSET, TextAlignment.BottomRight, TablePalette.rankInk);

        var action = TemplateParts.element(front.Owner, "Action", new Vector2(0.07f, 0.05f), new Vector2(0.93f, 0.235f));
        view.actionTextGO = action.Owner;
        var badge = TemplateParts.rounded(action, TablePalette.neutral, 0.5f);
        badge.commonPercentageWidthRadius = 0f;
        badge.commonPercentageHeightRadius = 0.5f;
        view.scoreTextGraphic = badge;
        view.scoreTextGUI = TemplateParts.label(TemplateParts.element(action.Owner, "Action Text", new Vector2(0.08f, 0.02f), new Vector2(0.92f, 0.98f)),
            TextUtil.DEFAULT_TEXT_FONT_ASSET, TextAlignment.Center, TablePalette.neutralText);
        action.Owner.SetActive(false);

        var veil = TemplateParts.fill(front.Owner, "Disabled");
        TemplateParts.rounded(veil, TablePalette.disabledVeil, CardBackParts.CORNER_RADIUS);
        view.disabledFace = veil.Owner;
        veil.Owner.SetActive(false);
    }
}
