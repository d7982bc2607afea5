using Quillo.Engine.UI;

namespace Quillo.engagement;

/// <summary>A platform's way of sharing a text, an address and, when given, a picture.</summary>
public interface ISocialShare
{
    /// <summary>Shares PNG bytes (or none), a text and an address; <paramref name="popOverRect"/> is the asking button's screen rectangle in pixels from the top left.</summary>
    void shareSocial(byte[]? data, string? text, string? urlString, Rect popOverRect);

    /// <summary>The address of the game's store page for this platform.</summary>
    string getAppURL();
}
