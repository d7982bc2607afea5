/*
 * Builds the options screen under the given parent and returns its root. Seven lanes of equal
 * height are stacked upwards from FIRST_LANE_Y by lane, and filled with buttons, switches or the
 * language list. The resulting buttons, labels and rects are then handed to an OptionsScreen,
 * which is attached to the root last. The language row stands apart: languageRow wires up its own
 * LanguageSelector, and the screen receives only the lane's rect.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The options: a title, the music and sound switches, the language list, the tutorial reset, two rows of
/// paired buttons and the rate row at the bottom (hidden where rating is impossible), the close button below.
/// </summary>
public static class OptionsScreenTemplate
{
    /// <summary>
    /// Lane positions are fractions of the screen root's height. A step of 0.088 with a height of
    /// 0.07 leaves a gap of 0.018 between lanes.
    /// </summary>
    public const float LANE_HEIGHT = 0.07f;
    /// <summary>
    /// Also sets the height of a language list entry, so changing it moves the lanes and resizes
    /// the open list together.
    /// </summary>
    public const float LANE_STEP = 0.088f;
    /// <summary>
    /// Bottom edge of lane 0. The topmost lane, number 6, runs from 0.15 + 6 × 0.088 = 0.678 to
    /// 0.748, which stays under the title's lower edge at 0.79. Adding a lane or enlarging the step
    /// uses up that room.
    /// </summary>
    public const float FIRST_LANE_Y = 0.15f;
    /// <summary>A list entry covers a whole row step, so that an open list hides the rows beneath it cleanly.</summary>
    public const float LANGUAGE_ITEM_HEIGHT = LANE_STEP * Canvas.ReferenceHeight;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Options Screen");
        var content = UIKit.overlayContent(root);
        // The lanes are children of the root, not of this content, so the screen gets them
        // separately through laneRTsFromBottomToTop.
        var view = new OptionsScreen { descendItemsContainerRT = content };
        var heading = UIKit.heading(content, "Title", new AnchorMinMax(0.1f, 0.79f, 0.9f, 0.87f));
        // The title is kept localized by its own component, so the view holds no reference to it.
        content.Owner.AddComponent(new LocalizedCaption { label = heading, key = "options" });

        var rate = UIKit.button(lane(root, "Rate Row", 0), "Rate Button", UIKit.fullSize, KitIcon.STAR);
        var pairs = lane(root, "Share Row", 1);
        var share = UIKit.button(pairs, "Share Button", UIKit.laneSlot(0, 2), KitIcon.SHARE);
        var moreApps = UIKit.button(pairs, "More Apps Button", UIKit.laneSlot(1, 2), KitIcon.GRID);
        // Share takes the whole row while there are no other apps to offer.
        pairs.Owner.AddComponent(new HorizontalLayout { ControlChildWidth = true, Spacing = 0.03f * pairs.Rect.Width });
        // This row gets no layout component, unlike the share row, so its two buttons stay in
        // their fixed half slots.
        var info = lane(root, "Info Row", 2);
        var statistics = UIKit.button(info, "Statistics Button", UIKit.laneSlot(0, 2), KitIcon.STATS);
        var credits = UIKit.button(info, "Credits Button", UIKit.laneSlot(1, 2), KitIcon.INFO);
        var tutorial = UIKit.button(lane(root, "Tutorial Row", 3), "Tutorial Button", UIKit.fullSize, KitIcon.RESET);
        var languageLane = lane(root, "Language Row", 4);
        languageRow(languageLane);
        var sound = UIKit.switchRow(lane(root, "Sound Row", 5), "Sound Effects Switch", UIKit.fullSize);
        var music = UIKit.switchRow(lane(root, "Music Row", 6), "Music Switch", UIKit.fullSize);

        // The order must match the lane numbers passed above, 0 to 6. For rows filled by a single
        // control, the lane is found as the parent of that control's rect. The rate button's game
        // object is likewise its whole lane, so hiding it hides the row and not just the button.
        view.laneRTsFromBottomToTop = [rate.rect.Parent!, pairs, info, tutorial.rect.Parent!, languageLane, sound.row.Parent!, music.row.Parent!];
        (view.rateAppButton, view.rateAppButtonTextGUI, view.rateAppButtonGameObject) = (rate.button, rate.label, rate.rect.Parent!.Owner);
        (view.shareButton, view.shareButtonTextGUI) = (share.button, share.label);
        (view.moreAppsButton, view.moreAppsButtonTextGUI) = (moreApps.button, moreApps.label);
        (view.statisticsButton, view.statisticsButtonTextGUI) = (statistics.button, statistics.label);
        (view.showInfoCreditsButton, view.showInfoCreditsButtonTextGUI) = (credits.button, credits.label);
        (view.tutorialButton, view.tutorialButtonTextGUI) = (tutorial.button, tutorial.label);
        (view.soundEffectsButton, view.soundEffectsButtonTextGUI) = (sound.onOff, sound.label);
        (view.backgroundMusicButton, view.backgroundMusicButtonTextGUI) = (music.onOff, music.label);

        // Ends at 0.1, which leaves 0.05 of the height free below the lowest lane.
        var close = UIKit.closeButton(root, new AnchorMinMax(0.3f, 0.035f, 0.7f, 0.1f));
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        // Attached only now, when the references above are filled in.
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>
    /// Creates lane number fromBottom, counted from 0 at the bottom. Lane 4, for example, spans
    /// 0.15 + 4 × 0.088 = 0.502 to 0.572.
    /// </summary>
    private static RectTransform lane(RectTransform root, string name, int fromBottom)
    {
        var y = FIRST_LANE_Y + fromBottom * LANE_STEP;
        return UIKit.lane(root, name, new AnchorMinMax(0.1f, y, 0.9f, y + LANE_HEIGHT));
    }

    /// <summary>The language list: a rounded field showing the chosen language, with a small arrow, that opens the list.</summary>
    private static void languageRow(RectTransform lane)
    {
        var field = UIKit.area(lane, "Language Dropdown", UIKit.fullSize);
        // Read once while building; the paddings, text sizes and arrow below are multiples of it
        // and do not follow a later change of the field's height.
        var height = field.Rect.Height;
        var face = field.Owner.AddComponent(new UIRoundedRect
        {
            commonFixedRadius = 0.3f * height,
            commonPercentageHeightRadius = 0f,
            commonPerformanceNumSegments = 10,
            strokeWidthFixed = 4f,
        });
        face.Color = KitTheme.button;
        face.strokeColor = KitTheme.buttonBorder;
        var name = UIKit.label(field, "Name", new AnchorMinMax(0f, 0f, 0.5f, 1f), 0.4f * height, KitTheme.ink, TextAlignment.Left);
        // Each text takes half of the field, the row's name on the left and the chosen language on
        // the right, trimmed by 0.14 of the height above and below.
        name.RectTransform!.OffsetMin = new Vector2(0.3f * height, 0.14f * height);
        name.RectTransform!.OffsetMax = new Vector2(0f, -0.14f * height);
        field.Owner.AddComponent(new LocalizedCaption { label = name, key = "language" });
        var caption = UIKit.label(field, "Caption", new AnchorMinMax(0.5f, 0f, 1f, 1f), 0.4f * height, KitTheme.accentInk, TextAlignment.Right);
        caption.RectTransform!.OffsetMin = new Vector2(0f, 0.14f * height);
        // The caption stops one field height short of the right edge. The arrow takes the stretch
        // from 0.4 to 0.76 of the height from that edge, so a gap of 0.24 remains between them.
        caption.RectTransform!.OffsetMax = new Vector2(-1.0f * height, -0.14f * height);
        var arrow = field.CreateChild("Arrow");
        arrow.AnchorMin = arrow.AnchorMax = new Vector2(1f, 0.5f);
        arrow.Pivot = new Vector2(1f, 0.5f);
        arrow.SizeDelta = new Vector2(0.36f * height, 0.24f * height);
        arrow.AnchoredPosition = new Vector2(-0.4f * height, 0f);
        var triangle = arrow.Owner.AddComponent(new UITriangle { pointUp = false, pointDown = true });
        triangle.Color = KitTheme.accentInk;
        // Keeps the arrow from catching presses meant for the field beneath it.
        triangle.RaycastTarget = false;

        var dropdown = field.Owner.AddComponent(new Dropdown
        {
            ItemHeight = LANGUAGE_ITEM_HEIGHT,
            ListColor = KitTheme.surfaceBorder,
            ItemColor = KitTheme.surface,
            SelectedItemColor = KitTheme.button,
        });
        // The dropdown draws no caption by itself here; it passes the text to this callback, which
        // writes it into the label built above.
        dropdown.CaptionWriter = text => caption.Text = text;
        // Builds the label inside a list entry. It uses the field's height for text size and
        // indent, so entries match the closed field although they are taller.
        dropdown.ItemLabelWriter = (item, text) =>
        {
            var label = UIKit.label(item, "Label", UIKit.fullSize, 0.4f * height, KitTheme.ink, TextAlignment.Left, text);
            label.RectTransform!.OffsetMin = new Vector2(0.4f * height, 0f);
        };
        // The selector shares the caption label with the dropdown's writer, so both can change the
        // same text.
        field.Owner.AddComponent(new LanguageSelector { languageDropDown = dropdown, captionTextGUI = caption });
    }
}
