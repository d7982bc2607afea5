namespace Quillo.tutorial;

/// <summary>The steps of a tutorial; <see cref="PHASE_0"/> means that none has been shown yet.</summary>
public enum TUTORIAL_PHASE
{
    PHASE_0 = 0,
    PHASE_1 = 1,
    PHASE_2 = 2,
    PHASE_3 = 3,
    PHASE_4 = 4,
    PHASE_5 = 5,
    PHASE_6 = 6,
    PHASE_7 = 7,
    PHASE_8 = 8,
    PHASE_9 = 9,
    PHASE_10 = 10,
    PHASE_11 = 11,
    PHASE_12 = 12,
    PHASE_13 = 13,
}
