namespace Quillo.engagement;

/// <summary>How often a scheduled reminder repeats; the values are part of the back ends' calls.</summary>
public enum RepeatInerval
{
    NO_REPEAT = 0,
    REPEAT_HOUR = 5,
    REPEAT_DAY = 10,
    REPEAT_WEEK = 15,
    REPEAT_MONTH = 20,
}
