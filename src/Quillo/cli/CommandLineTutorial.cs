using Quillo.Engine.Resources;
using Quillo.game;
using Quillo.tutorial;

namespace Quillo.cli;

/// <summary>Which modes' tutorials the command line can open: those whose template is built.</summary>
public static class CommandLineTutorial
{
    /// <summary>The modes whose tutorial has a template in the shipped game.</summary>
    public static IEnumerable<string> previewableModes()
    {
        var resources = new ResourceRegistry();
        templates.ScreenTemplates.register(resources);
        return Enum.GetValues<GAME_MODE>().Where(mode => whyNotOpenable(mode, resources) == null).Select(mode => mode.ToString());
    }

    /// <summary>Why the mode's tutorial cannot be opened with these templates, or null when it can.</summary>
    public static string? whyNotOpenable(GAME_MODE gameMode, ResourceRegistry resources)
    {
        var path = TutorialManager.getTutorialScreenPrefabPathForGameMode(gameMode);
        return path != null && resources.LoadTemplate(path) != null
            ? null
            : $"--tutorial {gameMode}: the tutorial has no template yet ('{path}')";
    }
}
