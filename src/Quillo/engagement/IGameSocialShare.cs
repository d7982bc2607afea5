using Quillo.Engine.UI;

namespace Quillo.engagement;

/// <summary>What a screen asks of the sharing manager.</summary>
public interface IGameSocialShare
{
    void shareOnSocialMedia(RectTransform? callingObjectRectTransform, string shareText);
}
