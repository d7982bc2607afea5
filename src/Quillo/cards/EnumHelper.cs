namespace Quillo.cards;

/// <summary>Storage keys and analytics labels are built from these names, so they are data.</summary>
public static class EnumHelper
{
    /// <summary>The declared name, or the empty text for a value the enumeration does not declare.</summary>
    public static string getEnumNameAsString<T>(T value) where T : struct, Enum => Enum.GetName(value) ?? "";

    /// <summary>In declaration order (every enumeration of the game declares its values ascending).</summary>
    public static T[] getAllEnumValues<T>() where T : struct, Enum => Enum.GetValues<T>();
}
