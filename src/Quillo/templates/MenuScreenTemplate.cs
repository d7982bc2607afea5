/*
 * Builds the menu's scene tree and fills a MenuScreenUI with its parts. The title, mode label and
 * recording buttons go under the content sheet, while the lanes and the close button hang on the
 * root, so the view can move them apart from it. The row helper makes a lane with one button in
 * it, and build reaches the lane again as the button's parent. The view is attached last.
 */
using Quillo.Engine.Scene;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>The menu: the game's name above five full-width rows (new game on top) the close button at the bottom, and the record buttons in the top right corner.</summary>
public static class MenuScreenTemplate
{
    /// <summary>
    /// Fractions of the root's height, with 0.1 - 0.075 = 0.025 free between lanes. The top lane,
    /// index 4, spans 0.6 to 0.675 and stays below the mode label at 0.715; a sixth would run into
    /// the label.
    /// </summary>
    public const float LANE_HEIGHT = 0.075f;
    public const float LANE_STEP = 0.1f;
    public const float FIRST_LANE_Y = 0.2f;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Menu Screen");
        var content = UIKit.overlayContent(root);
        UIKit.title(content, "Title", new AnchorMinMax(0.1f, 0.775f, 0.9f, 0.895f), KitFonts.title("Quillo"));
        var view = new MenuScreenUI
        {
            descendItemsContainerRT = content,
            gameModeTextGUI = UIKit.label(content, "Mode", new AnchorMinMax(0.1f, 0.715f, 0.9f, 0.752f), 52f, KitTheme.accentInk),
        };

        ScreenRecordingTemplate.build(content);

        var rate = row(root, "Rate Row", 0, KitIcon.STAR, KitButtonStyle.SECONDARY);
        var leaderboard = row(root, "Leaderboard Row", 1, KitIcon.LEADERBOARD, KitButtonStyle.SECONDARY);
        var options = row(root, "Options Row", 2, KitIcon.GEAR, KitButtonStyle.SECONDARY);
        var quit = row(root, "Quit Row", 3, KitIcon.BACK, KitButtonStyle.SECONDARY);
        var newGame = row(root, "New Game Row", 4, KitIcon.RESET, KitButtonStyle.PRIMARY);
        // Same order as the numbers passed to row. The parent of each button's rectangle is its
        // lane, so the list moves whole lanes, and rateAppButtonGameObject below switches the lane
        // along with its button.
        view.laneRTsFromBottomToTop = [rate.rect.Parent!, leaderboard.rect.Parent!, options.rect.Parent!, quit.rect.Parent!, newGame.rect.Parent!];
        (view.rateAppButton, view.rateAppButtonTextGUI, view.rateAppButtonGameObject) = (rate.button, rate.label, rate.rect.Parent!.Owner);
        (view.leaderboardButton, view.leaderboardButtonTextGUI) = (leaderboard.button, leaderboard.label);
        (view.optionsButton, view.optionsButtonTextGUI) = (options.button, options.label);
        (view.quitGameButton, view.quitGameButtonTextGUI) = (quit.button, quit.label);
        (view.newGameButton, view.newGameButtonTextGUI) = (newGame.button, newGame.label);

        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>A lane holding one button that fills it.</summary>
    private static KitButton row(Engine.UI.RectTransform root, string name, int fromBottom, KitIcon icon, KitButtonStyle style)
    {
        // For example, index 2 gives 0.2 + 2 * 0.1 = 0.4, so the options lane runs from 0.4 to
        // 0.475.
        var y = FIRST_LANE_Y + fromBottom * LANE_STEP;
        var lane = UIKit.lane(root, name, new AnchorMinMax(0.14f, y, 0.86f, y + LANE_HEIGHT));
        return UIKit.button(lane, "Button", UIKit.fullSize, icon, style);
    }
}
