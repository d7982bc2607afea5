/*
 * Checks the display names of game modes, which come from localization keys through a
 * GameModeManager in the scene.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.Tests.localization;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public sealed class GameModeLabelsTests
{
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, "One deck")]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, "One plus one")]
    [InlineData(GAME_MODE.ONE_ADVANCED, "Advanced")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, "Zero")]
    [InlineData((GAME_MODE)42, "")]
    public void ModesAreNamedByTheirKeys(GAME_MODE mode, string expected)
    {
        // The texts all differ, so a mode that used another's key would fail. The undeclared mode
        // 42 gets an empty name.
        var scene = new LocalizationScene(new Dictionary<string, string>
        {
            ["mode.one"] = "One deck",
            ["mode.onePlusOne"] = "One plus one",
            ["mode.oneAdvanced"] = "Advanced",
            ["mode.zero"] = "Zero",
        });
        // The lookup is static but needs a manager, so one is added before the call.
        scene.Scene.CreateObject("modes").AddComponent<GameModeManager>();
        Assert.Equal(expected, GameModeManager.getLocalizedNameForGameMode(mode));
    }
}
