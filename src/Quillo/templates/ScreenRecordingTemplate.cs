using Quillo.Engine.UI;
using Quillo.engagement;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The record and show-video buttons: square icon buttons in the top right corner, where the home screen
/// has its options button, the record button in the corner and the show-video one beside it. The record
/// icon's dot takes the recording colours.
/// </summary>
public static class ScreenRecordingTemplate
{
    public const string RECORD_CONTAINER_NAME = "Record Button Container";
    public const string SHOW_VIDEO_CONTAINER_NAME = "Show Video Button Container";

    public static readonly AnchorMinMax recordAnchors = new(0.835f, 0.932f, 0.945f, 0.994f);
    public static readonly AnchorMinMax showVideoAnchors = new(0.705f, 0.932f, 0.815f, 0.994f);

    public static GameScreenRecording build(RectTransform parent)
    {
        var holder = UIKit.area(parent, GameScreenRecording.RECORDER_LISTENER_OBJECT_NAME, UIKit.fullSize);
        var record = UIKit.area(holder, RECORD_CONTAINER_NAME, recordAnchors);
        var recordButton = UIKit.button(record, "Record Button", UIKit.fullSize, KitIcon.RECORD, withLabel: false);
        var show = UIKit.area(holder, SHOW_VIDEO_CONTAINER_NAME, showVideoAnchors);
        var showButton = UIKit.button(show, "Show Video Button", UIKit.fullSize, KitIcon.PLAY, withLabel: false);
        return holder.Owner.AddComponent(new GameScreenRecording
        {
            recordButton = recordButton.button,
            recordButtonIconGraphic = recordButton.icon?.Owner.FindChild("Dot")?.GetComponent<Graphic>(),
            recordButtonContainerGameObject = record.Owner,
            showRecordedVideoButton = showButton.button,
            showVideoButtonContainerGameObject = show.Owner,
        });
    }
}
