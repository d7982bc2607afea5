using Quillo.Engine.Tweening;

namespace Quillo.screens.pattern;

/// <summary>
/// An overlay of content and a close button (about, card list, hands list, hand info, statistics). At
/// d = 0.5: the entry lasts 1.0 s (content 0–d, close button d–2d), the leave 1.25 s (close button
/// 0.5d–1.5d, content 1.5d–2.5d).
/// </summary>
public abstract class PlainOverlayScreen : OverlayScreen
{
    /// <summary>The close button leaves: 1.5d.</summary>
    public Timeline? moveOutAnimation(float d, bool playSound = true) => run(d, playSound, closeButtonOut);

    /// <summary>The close button returns: d.</summary>
    public Timeline? moveInAnimation(float d, bool playSound = true) => run(d, playSound, closeButtonIn);

    /// <summary>The close button leaves, then the content rises by one screen over d, with the swipe when <paramref name="playSound"/>: 2.5d.</summary>
    public Timeline? moveScreenOutTowardsTop(float d, bool playSound = true) => run(d, playSound, (length, sound) =>
    {
        var timeline = newTimeline();
        timeline.Append(closeButtonOut(length, length > 0f));
        appendContentLeaving(timeline, length, sound);
        return timeline;
    });

    /// <summary>Everything placed out, then the content descends over d and the close button returns after it: 2d.</summary>
    public Timeline? moveScreenInFromTopToBottom(float d) => run(d, true, (length, sound) =>
    {
        placeContent(1f);
        var timeline = newTimeline();
        timeline.Append(contentTo(0f, length));
        timeline.Append(closeButtonIn(length, sound));
        return timeline;
    });
}
