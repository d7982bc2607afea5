using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.tools;

/// <summary>
/// Keeps the display awake while a game is being played and lets it sleep again when none is, following
/// the game controller's state from the first frame on; the host passes on only the changes.
/// </summary>
public sealed class ScreenTimeout : Component
{
    protected override void OnFirstFrame() => apply();

    protected override void OnUpdate(float deltaTime) => apply();

    // The display is the desktop's again once the game's scene is gone.
    protected override void OnDestroy() => Scene.Services.Platform.AllowScreenSleep = true;

    private void apply() =>
        Scene.Services.Platform.AllowScreenSleep = GameController.currentGameController?.currentGameState != GAME_STATE.GAME_IN_PROGESS;
}
