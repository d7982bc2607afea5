using System.Globalization;
using System.Reflection;
using Quillo.stats;

namespace Quillo.Tests.stats;

/// <summary>Every public field of a record as text, maps entry by entry, so two records compare in one assertion that names the field that differs.</summary>
internal static class StatisticsSnapshot
{
    public static List<string> of(GameModeStatistics statistics) =>
        typeof(GameModeStatistics).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => $"{field.Name}={describe(field.GetValue(statistics))}")
            .ToList();

    private static string describe(object? value) => value switch
    {
        System.Collections.IDictionary map => string.Join(",", map.Keys.Cast<object>().Select(key => $"{key}:{map[key]}")),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "none",
    };
}
