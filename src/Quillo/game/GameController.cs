using Quillo.Engine.Scene;

namespace Quillo.game;

/// <summary>The rules engine and owner of the table; its scoring rules sit in their own source beside this one.</summary>
public partial class GameController : Component
{
    public static GameController? currentGameController;

    /// <summary>The hands made so far in the current game; hand scores and card values grow with it.</summary>
    public static int numRounds;

    /// <summary>The registry's record of the mode being played.</summary>
    public GameMode? currentGameMode;

    protected override void OnCreate() => currentGameController = this;
}
