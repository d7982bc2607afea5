using Quillo.Engine.Scene;
using Quillo.screens;
using Quillo.table;

namespace Quillo.shell;

/// <summary>
/// Placeholder for the screen manager: only the members the game controller reaches. It opens no
/// screen yet, so a game runs without one.
/// </summary>
public class ScreenManager : Component
{
    public static ScreenManager? currentScreenManager;

    public static readonly string HAND_INFO_SCREEN_CLOSED_NOTIFICATION = "HAND_INFO_SCREEN_CLOSED_NOTIFICATION";

    public SceneObject? screenParentContainer;

    public MainGameScreenUI? mainGameScreenUI;

    protected override void OnCreate() => currentScreenManager = this;

    public HandInfoScreen? showHandInfoScreen(float duration = 0.5f, bool playSound = true) => null;

    public GameOverScreenUI? showGameOverScreen(float duration = 0.5f, bool playSound = true) => null;
}
