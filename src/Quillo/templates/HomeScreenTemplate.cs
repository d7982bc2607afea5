/*
 * Builds the home screen's scene tree and fills a HomeScreenUI with its parts. The build method
 * places the title, suits and corner buttons itself and calls modeRow once per game mode; modeRow
 * returns the lane together with a tuple of the controls inside it. The lanes go to the view as a
 * list ordered from the bottom, and the tuples are unpacked into the fields of their mode. The
 * view is attached to the root at the end, when its fields are set.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>The home screen: the title over a line of suits, four mode rows on felt, the options button at the top right and the other apps at the bottom.</summary>
public static class HomeScreenTemplate
{
    /// <summary>
    /// Fractions of the root's height. A step of 0.11 less a height of 0.085 leaves 0.025 between
    /// lanes. The top lane, index 3, runs from 0.53 to 0.615, which stays under the suits at 0.675;
    /// the lowest starts at 0.2, above the other apps' button that ends at 0.12.
    /// </summary>
    public const float LANE_HEIGHT = 0.085f;
    public const float LANE_STEP = 0.11f;
    public const float FIRST_LANE_Y = 0.2f;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Home Screen");
        UIKit.backdrop(root);
        var view = new HomeScreenUI
        {
            mainScreenRT = root,
            unlockImageColor = KitTheme.accentInk,
            unlockedModeTextColor = KitTheme.ink,
            unlockedModeBackgroundColor = KitTheme.felt,
            unlockedModeBackgroundBorderColor = KitTheme.feltBorder,
        };

        view.gameNameContainerRT = UIKit.area(root, "Title Block", new AnchorMinMax(0.06f, 0.76f, 0.94f, 0.92f));
        view.gameNameTextGUI = UIKit.title(view.gameNameContainerRT, "Title", UIKit.fullSize);

        view.suitFillerContainerRT = UIKit.area(root, "Suits", new AnchorMinMax(0.25f, 0.675f, 0.75f, 0.735f));
        // The colours become hex because they are written into the text: one label shows two
        // colours through tags, and its own colour is white so as not to tint them. The last
        // symbol has no trailing space, which would push the centred line to the left.
        var light = settings.Util.colorToHex(KitTheme.suitLight);
        var red = settings.Util.colorToHex(KitTheme.suitRed);
        UIKit.label(view.suitFillerContainerRT, "Suit Symbols", UIKit.fullSize, 90f, Color.White, TextAlignment.Center,
            TextUtil.getTextWithCharacterSpacing(TextUtil.getTextWithColor("\u2660 ", light) + TextUtil.getTextWithColor("\u2665 ", red)
                + TextUtil.getTextWithColor("\u2663 ", light) + TextUtil.getTextWithColor("\u2666", red), 0.2f));

        // Bottom row first, as the lanes are listed.
        var zero = modeRow(root, "Closest To Zero Row", 0);
        var advanced = modeRow(root, "One Advanced Row", 1);
        var onePlusOne = modeRow(root, "One Plus One Row", 2);
        var one = modeRow(root, "One Deck Row", 3);
        // This order must follow the fromBottom numbers passed above, or the list would disagree
        // with where the lanes stand. The tuples below are unpacked by position, and two of their
        // members are plain Buttons, so swapping start and leaderboard would still compile.
        view.laneRTsFromBottomToTop = [zero.lane, advanced.lane, onePlusOne.lane, one.lane];
        (view.oneModeGameStartButton, view.oneModeGameStartTextGUI, view.oneModeLeaderboardButton, view.oneModeLeaderboardLockImage, view.oneModeBackgroundRect) = one.parts;
        (view.onePlusOneModeGameStartButton, view.onePlusOneModeGameStartTextGUI, view.onePlusOneModeLeaderboardButton, view.onePlusOneModeLeaderboardLockImage, view.onePlusOneModeBackgroundRect) = onePlusOne.parts;
        (view.zeroModeGameStartButton, view.zeroModeGameStartTextGUI, view.zeroModeLeaderboardButton, view.zeroModeLeaderboardLockImage, view.zeroModeBackgroundRect) = zero.parts;
        (view.oneAdvancedModeGameStartButton, view.oneAdvancedModeGameStartTextGUI, view.oneAdvancedModeLeaderboardButton, view.oneAdvancedModeLeaderboardLockImage, view.oneAdvancedModeBackgroundRect) = advanced.parts;

        var options = UIKit.button(root, "Options Button", new AnchorMinMax(0.835f, 0.932f, 0.945f, 0.994f), KitIcon.GEAR, withLabel: false);
        view.optionsButton = options.button;
        view.optionsButtonRT = options.rect;

        var moreApps = UIKit.button(root, "More Apps Button", new AnchorMinMax(0.27f, 0.06f, 0.73f, 0.12f), KitIcon.GRID, KitButtonStyle.QUIET);
        view.moreAppsButton = moreApps.button;
        view.moreAppsButtonTextGUI = moreApps.label;

        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>
    /// The label and icon are nullable because a kit button may be built without them. The fourth
    /// member is the leaderboard button's icon, which the view takes as its lock image.
    /// </summary>
    private static (RectTransform lane, (Button, RichTextLabel?, Button, RectTransform?, UIRoundedRect) parts) modeRow(RectTransform root, string name, int fromBottom)
    {
        var y = FIRST_LANE_Y + fromBottom * LANE_STEP;
        var lane = UIKit.lane(root, name, new AnchorMinMax(0.07f, y, 0.93f, y + LANE_HEIGHT));
        var background = UIKit.panel(lane, "Background", UIKit.fullSize, KitTheme.felt, KitTheme.feltBorder);
        var start = UIKit.button(lane, "Start Button", new AnchorMinMax(0f, 0f, 0.8f, 1f), KitIcon.PLAY, KitButtonStyle.QUIET);
        // The felt is the row's face: the start button only darkens it while held.
        var look = start.rect.Owner.GetComponent<KitPressLook>()!;
        look.idleBorder = Color.Transparent;
        look.held = new Color(0, 0, 0, 60);
        // The label exists because this button, unlike the leaderboard one, is built without
        // turning withLabel off.
        start.label!.Alignment = TextAlignment.Left;
        tint(start.icon, KitTheme.accentInk);
        var leaderboard = UIKit.button(lane, "Leaderboard Button", new AnchorMinMax(0.82f, 0.14f, 0.97f, 0.86f), KitIcon.LEADERBOARD, withLabel: false);
        return (lane, (start.button, start.label, leaderboard.button, leaderboard.icon, background));
    }

    /// <summary>
    /// Colours the direct children of the icon that have a Graphic and passes over the others;
    /// deeper descendants and the icon's own object are left as they are. A null icon gives an
    /// empty loop.
    /// </summary>
    private static void tint(RectTransform? icon, Color color)
    {
        foreach (var part in icon?.Owner.Children ?? [])
        {
            if (part.GetComponent<Graphic>() is { } shape)
            {
                shape.Color = color;
            }
        }
    }
}
