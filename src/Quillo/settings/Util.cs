using System.Globalization;
using Microsoft.Xna.Framework;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;

namespace Quillo.settings;

/// <summary>Small helpers several subsystems share: dates in the store, label size matching, colour texts, random chance, object removal.</summary>
public static class Util
{
    /// <summary>Stores the date's 64-bit form (ticks and kind) as a decimal text, through the encrypting layer the caller passes.</summary>
    public static void saveDate(DateTime date, string key, IPreferences encryptedPreferences)
    {
        encryptedPreferences.SetString(key, date.ToBinary().ToString(CultureInfo.InvariantCulture));
        encryptedPreferences.Save();
    }

    /// <summary>The stored date; an absent, empty or unreadable value reads as the largest date.</summary>
    public static DateTime getDate(string key, IPreferences encryptedPreferences)
    {
        var stored = encryptedPreferences.GetString(key, "");
        if (stored.Length == 0)
        {
            return DateTime.MaxValue;
        }
        if (long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
                // Out of the representable range: reported below like any other unreadable value.
            }
        }
        Log.Warn($"stored date {key} is not a date; read as absent");
        return DateTime.MaxValue;
    }

    /// <summary>
    /// Gives a group of labels one font size: the smallest that the labels with text choose when they size
    /// themselves. Labels without text take it too; with no text at all nothing changes.
    /// </summary>
    public static void syncTextMeshesFontSizes(IReadOnlyList<RichTextLabel?>? labels)
    {
        if (labels == null || labels.Count < 2)
        {
            return;
        }
        var smallest = float.PositiveInfinity;
        foreach (var label in labels)
        {
            if (label == null || label.Text.Length == 0)
            {
                continue;
            }
            label.EnableAutoSizing = true;
            label.ForceMeshUpdate();
            smallest = Math.Min(smallest, label.ChosenFontSize);
        }
        if (float.IsPositiveInfinity(smallest))
        {
            return;
        }
        foreach (var label in labels)
        {
            if (label != null)
            {
                label.EnableAutoSizing = false;
                label.FontSize = smallest;
            }
        }
    }

    /// <summary>"#RRGGBBAA", two upper-case hexadecimal digits per channel.</summary>
    public static string colorToHex(Color color) =>
        "#" + color.R.ToString("X2", CultureInfo.InvariantCulture) + color.G.ToString("X2", CultureInfo.InvariantCulture)
        + color.B.ToString("X2", CultureInfo.InvariantCulture) + color.A.ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads "RRGGBB" or "RRGGBBAA" after removing every "0x" and "#"; alpha is opaque unless exactly eight
    /// digits remain. A text that is not a colour is logged and reads as opaque white.
    /// </summary>
    public static Color hexToColor(string hex)
    {
        var digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        if (digits.Length >= 6
            && tryReadByte(digits, 0, out var r) && tryReadByte(digits, 2, out var g) && tryReadByte(digits, 4, out var b))
        {
            if (digits.Length != 8)
            {
                return new Color(r, g, b, (byte)255);
            }
            if (tryReadByte(digits, 6, out var a))
            {
                return new Color(r, g, b, a);
            }
        }
        Log.Warn($"'{hex}' is not a colour; opaque white used");
        return Color.White;
    }

    /// <summary>A chance of the given percentage, drawn from the game's one random source over 0 to 100 inclusive.</summary>
    public static bool getProbabilityBoolValue(int probabilityPercentage) =>
        getProbabilityBoolValue(probabilityPercentage, GameRandom.source.Next(0, 101));

    /// <summary>Never at 0 or below, always at 100 or above, else when the percentage reaches the draw.</summary>
    public static bool getProbabilityBoolValue(int probabilityPercentage, int randomNum) =>
        probabilityPercentage > 0 && (probabilityPercentage >= randomNum || probabilityPercentage >= 100);

    /// <summary>Removes the object if there is one.</summary>
    public static void destroyGameObject(SceneObject? sceneObject)
    {
        if (sceneObject != null && !sceneObject.IsDestroyed)
        {
            sceneObject.Destroy();
        }
    }

    /// <summary>Detaches and removes every child, first child first, so the parent has none at once, even mid-frame.</summary>
    public static void destroyAllChildren(SceneObject? parent)
    {
        if (parent == null)
        {
            return;
        }
        foreach (var child in parent.Children.ToArray())
        {
            child.Destroy();
            // A removal during a frame waits for its end; until then the child hangs under the root.
            if (child.Parent == parent && parent != parent.Scene.Root)
            {
                child.SetParent(parent.Scene.Root);
            }
        }
    }

    /// <summary>Removes every descendant depth-first, then the object itself.</summary>
    public static void destroyObjectRecursively(SceneObject? sceneObject)
    {
        if (sceneObject == null)
        {
            return;
        }
        foreach (var child in sceneObject.Children.ToArray())
        {
            destroyObjectRecursively(child);
        }
        destroyGameObject(sceneObject);
    }

    /// <summary>
    /// Folds the offsets into the anchors, as fractions of the parent's size, and zeroes them: the rectangle
    /// keeps its place and scales with its parent. A parent with no area is logged and changes nothing.
    /// </summary>
    public static void anchorsToCorners(RectTransform? rect)
    {
        var parent = rect?.Parent;
        if (rect == null || parent == null)
        {
            return;
        }
        var parentSize = parent.Rect.Size;
        if (parentSize.X == 0 || parentSize.Y == 0)
        {
            Log.Warn($"anchors of '{rect.Owner.Name}' kept: its parent has no area");
            return;
        }
        var anchorMin = rect.AnchorMin + (rect.OffsetMin / parentSize);
        var anchorMax = rect.AnchorMax + (rect.OffsetMax / parentSize);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    public static TKey[] convertDictionaryKeysToArray<TKey, TValue>(IDictionary<TKey, TValue> map) => map.Keys.ToArray();

    private static bool tryReadByte(string digits, int start, out byte value) =>
        byte.TryParse(digits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
