using Microsoft.Xna.Framework;
using Quillo.Engine.UI;
using Quillo.engagement;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The record and show-video buttons: round icon buttons either side of an overlay's close button, moving
/// with it. The record icon's dot takes the recording colours.
/// </summary>
public static class ScreenRecordingTemplate
{
    public const string RECORD_CONTAINER_NAME = "Record Button Container";
    public const string SHOW_VIDEO_CONTAINER_NAME = "Show Video Button Container";
    public const float GAP = 40f;

    public static GameScreenRecording build(RectTransform closeButton)
    {
        var holder = UIKit.area(closeButton, GameScreenRecording.RECORDER_LISTENER_OBJECT_NAME, UIKit.fullSize);
        var side = closeButton.Rect.Height;
        var record = beside(holder, RECORD_CONTAINER_NAME, side, left: true);
        var recordButton = UIKit.button(record, "Record Button", UIKit.fullSize, KitIcon.RECORD, KitButtonStyle.QUIET, withLabel: false);
        var show = beside(holder, SHOW_VIDEO_CONTAINER_NAME, side, left: false);
        var showButton = UIKit.button(show, "Show Video Button", UIKit.fullSize, KitIcon.PLAY, KitButtonStyle.QUIET, withLabel: false);
        return holder.Owner.AddComponent(new GameScreenRecording
        {
            recordButton = recordButton.button,
            recordButtonIconGraphic = recordButton.icon?.Owner.FindChild("Dot")?.GetComponent<Graphic>(),
            recordButtonContainerGameObject = record.Owner,
            showRecordedVideoButton = showButton.button,
            showVideoButtonContainerGameObject = show.Owner,
        });
    }

    private static RectTransform beside(RectTransform holder, string name, float side, bool left)
    {
        var container = holder.CreateChild(name);
        container.AnchorMin = container.AnchorMax = new Vector2(left ? 0f : 1f, 0.5f);
        container.Pivot = new Vector2(left ? 1f : 0f, 0.5f);
        container.SizeDelta = new Vector2(side, side);
        container.AnchoredPosition = new Vector2(left ? -GAP : GAP, 0f);
        return container;
    }
}
