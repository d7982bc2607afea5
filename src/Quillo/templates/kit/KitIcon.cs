namespace Quillo.templates.kit;

/// <summary>The pictures a kit button can carry before its label.</summary>
public enum KitIcon
{
    NONE,
    PLAY,
    LEADERBOARD,
    GEAR,
    CLOSE,
    STAR,
    SHARE,
    INFO,
    GRID,
    RESET,
    BACK,
    STATS,
    RECORD,
}
