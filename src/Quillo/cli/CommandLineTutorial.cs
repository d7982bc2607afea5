using Quillo.Engine.Resources;
using Quillo.game;
using Quillo.shell;
using Quillo.tutorial;

namespace Quillo.cli;

/// <summary>Which tutorials the command line can open: every mode's first-game tutorial and the screens after a hand.</summary>
public static class CommandLineTutorial
{
    /// <summary>The name <c>--screen</c> gives a tutorial: TUTORIAL_ followed by its <c>--tutorial</c> name.</summary>
    public const string SCREEN_NAME_PREFIX = "TUTORIAL_";

    public static readonly IReadOnlyList<TutorialPreview> all =
    [
        .. Enum.GetValues<GAME_MODE>().Select(mode =>
            new TutorialPreview(mode.ToString(), mode, TutorialManager.getTutorialScreenPrefabPathForGameMode(mode)!, true)),
        new("SCORES_CHANGE", GAME_MODE.ONE_DECK, PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_SCORES_CHANGE_SCREEN_PREFAB_PATH, false),
        new("POSITIVE_CARD", GAME_MODE.ONE_DECK, PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_POSITIVE_CARD_SCREEN_PREFAB_PATH, false),
        new("NEGATIVE_CARD", GAME_MODE.ONE_DECK, PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_NEGATIVE_CARD_SCREEN_PREFAB_PATH, false),
    ];

    public static string names() => string.Join(", ", all.Select(preview => preview.name));

    /// <summary>The tutorial of that name, or of that name after <see cref="SCREEN_NAME_PREFIX"/> when <paramref name="prefixed"/>; any case.</summary>
    public static TutorialPreview? find(string value, bool prefixed = false)
    {
        var name = value.Trim();
        if (prefixed)
        {
            if (!name.StartsWith(SCREEN_NAME_PREFIX, StringComparison.OrdinalIgnoreCase))
            {
                return null;
            }
            name = name[SCREEN_NAME_PREFIX.Length..];
        }
        return all.FirstOrDefault(preview => string.Equals(preview.name, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The tutorials whose template is built in the shipped game.</summary>
    public static IEnumerable<string> previewableNames()
    {
        var resources = new ResourceRegistry();
        templates.ScreenTemplates.register(resources);
        return all.Where(preview => whyNotOpenable(preview, resources) == null).Select(preview => preview.name);
    }

    /// <summary>Why the tutorial cannot be opened with these templates, or null when it can.</summary>
    public static string? whyNotOpenable(TutorialPreview preview, ResourceRegistry resources) =>
        resources.LoadTemplate(preview.prefabPath) != null
            ? null
            : $"--tutorial {preview.name}: the tutorial has no template yet ('{preview.prefabPath}')";
}
