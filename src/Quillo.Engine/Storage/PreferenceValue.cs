/*
 * Each factory fills the fields its kind does not use with fixed values, so the record equality
 * PreferencesStore relies on ignores them.
 */
namespace Quillo.Engine.Storage;

/// <summary>One stored preference: its type and its value.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string Text, int Int, float Float)
{
    /// <summary>
    /// Null becomes an empty string.
    /// </summary>
    public static PreferenceValue Of(string? value) => new(PreferenceKind.String, value ?? string.Empty, 0, 0f);

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, string.Empty, value, 0f);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, string.Empty, 0, value);
}
