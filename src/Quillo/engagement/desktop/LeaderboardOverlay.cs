using Quillo.audio;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;

namespace Quillo.engagement.desktop;

/// <summary>Opens the leaderboard overlay over the open screens, making it from its template the first time and reusing it after.</summary>
public sealed class LeaderboardOverlay
{
    public const float DURATION = 0.5f;

    private SceneObject? instance;

    /// <summary>The overlay while it is shown, or none.</summary>
    public LeaderboardOverlayScreen? openView =>
        instance is { IsDestroyed: false, ActiveSelf: true } ? instance.GetComponent<LeaderboardOverlayScreen>() : null;

    /// <summary>Shows the boards, the one at <paramref name="selectedIndex"/> first; if it is open already it only switches board.</summary>
    public LeaderboardOverlayScreen? open(IReadOnlyList<(LocalLeaderboard board, GAME_MODE mode)> boards, int selectedIndex)
    {
        var container = ScreenManager.currentScreenManager?.screenParentContainer;
        if (container == null || container.IsDestroyed)
        {
            Log.Warn("the leaderboard view cannot open: there is no screen to open it over");
            return null;
        }
        if (openView is { } shown)
        {
            // While it leaves, a new request waits for the player's next one.
            if (!shown.isClosing)
            {
                shown.setupUI(boards, selectedIndex);
            }
            return shown;
        }
        if (instance == null || instance.IsDestroyed || instance.Scene != container.Scene)
        {
            instance = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(LeaderboardOverlayTemplate.LEADERBOARD_OVERLAY_PREFAB_PATH, container);
        }
        var view = instance?.GetComponent<LeaderboardOverlayScreen>();
        if (instance == null || view == null)
        {
            Log.Warn($"the leaderboard view cannot open: no template at '{LeaderboardOverlayTemplate.LEADERBOARD_OVERLAY_PREFAB_PATH}'");
            return null;
        }
        // Last under the container, so above every screen.
        instance.SetParent(container);
        instance.SetActive(true);
        view.setupUI(boards, selectedIndex);
        view.moveScreenInFromTopToBottom(DURATION)?.InsertCallback(ScreenManager.SWIPE_SOUND_PLAY_WAIT_DURATION, AudioManager.playSwipeSound);
        return view;
    }
}
