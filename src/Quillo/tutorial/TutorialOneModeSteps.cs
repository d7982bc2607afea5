/*
 * Maps a tutorial phase to the settings its screen starts with. forPhase picks the template path
 * and hands it to page or sampleHand, which fill in the flags their kind of phase shares; only
 * PHASE_2 sets its flags in place. closesButtonsTowardsBottom goes through the same lookup, so the
 * bar enters and leaves on the same side. Nothing is cached: a call builds a fresh record.
 */
using Quillo.shell;

namespace Quillo.tutorial;

/// <summary>The thirteen phases of the guided first game, in order; the sample hands keep the bar at the top so the table stays visible.</summary>
public static class TutorialOneModeSteps
{
    /// <summary>
    /// Only phases 11 and 13 pass this; the other phases keep an extra delay of 0.
    /// </summary>
    public const float LONG_PHASE_EXTRA_DELAY = 3f;

    /// <summary>
    /// A phase without an arm gives null, which callers must handle. PHASE_2 matches page except
    /// that its blocking layer is off.
    /// </summary>
    public static TutorialOneModeStep? forPhase(TUTORIAL_PHASE phase) => phase switch
    {
        TUTORIAL_PHASE.PHASE_1 => page(PrefabResourcesUtil.TUTORIAL_OBJECTIVE_PHASE_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_2 => new(PrefabResourcesUtil.TUTORIAL_ONE_MODE_HAND_DETAILS_PHASE_SCREEN_PREFAB_PATH, true, false, true, true, true),
        TUTORIAL_PHASE.PHASE_3 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_4 => sampleHand(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_2_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_5 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_FOUNDATION_PHASE_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_6 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_COMMUNITY_CARDS_PHASE_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_7 => sampleHand(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_4_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_8 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_6_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_9 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_DRAW_CARDS_PHASE_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_10 => sampleHand(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_3_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_11 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_4_SCREEN_PREFAB_PATH, LONG_PHASE_EXTRA_DELAY),
        TUTORIAL_PHASE.PHASE_12 => sampleHand(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_1_SCREEN_PREFAB_PATH),
        TUTORIAL_PHASE.PHASE_13 => page(PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_8_SCREEN_PREFAB_PATH, LONG_PHASE_EXTRA_DELAY),
        _ => null,
    };

    /// <summary>Whether the bar leaves towards the bottom when the phase closes; the sample hands send it to the top.</summary>
    public static bool closesButtonsTowardsBottom(TUTORIAL_PHASE phase) => forPhase(phase)?.bringButtonsFromBottom ?? true;

    /// <summary>
    /// Both buttons allowed, blocking layer on, bar from the bottom.
    /// </summary>
    private static TutorialOneModeStep page(string path, float extraDelay = 0f) => new(path, true, true, true, true, true, extraDelay);

    /// <summary>
    /// The next button is not allowed here, only the previous one, and the blocking layer is off.
    /// </summary>
    private static TutorialOneModeStep sampleHand(string path) => new(path, true, false, false, true, false);
}
