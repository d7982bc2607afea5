namespace Quillo.tutorial;

/// <summary>
/// How one phase of the guided first game starts: its page template, whether the bar and the blocking layer
/// show, whether it allows the next and previous buttons, where the bar enters from, and any extra delay.
/// </summary>
public sealed record TutorialOneModeStep(
    string prefabPath,
    bool isButtonsContainerVisible,
    bool isTransparentBGEnabled,
    bool isNextButtonAvailableInPhase,
    bool isPrevButtonAvailableInPhase,
    bool bringButtonsFromBottom,
    float extraDelay = 0f);
