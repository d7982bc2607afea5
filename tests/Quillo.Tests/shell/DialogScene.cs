using System.Diagnostics;
using Quillo.engagement.desktop;
using Quillo.Engine.Hosting;
using Quillo.shell;
using Quillo.Tests.audio;

namespace Quillo.Tests.shell;

/// <summary>
/// The main scene on the headless host with its first frame run, and a record of the callbacks a popup
/// called, in order. The addresses the game opens are recorded instead of opened.
/// </summary>
internal sealed class DialogScene : IDisposable
{
    public DialogScene()
    {
        MainScene.build(Host.Scene, Host.Canvas, AudioTestScene.Clips);
        Host.Step();
        Host.Sounds.Clear();
    }

    public HeadlessHost Host { get; } = new();

    public List<string> Called { get; } = [];

    /// <summary>The sounds played before each callback was called, by callback.</summary>
    public Dictionary<string, int> TapsBefore { get; } = [];

    public List<ProcessStartInfo> Launched { get; } = [];

    public DialogManager Dialogs => DialogManager.currentDialogManager!;

    public ModalPopup Popup => Host.Require(MainScene.DIALOG_CONTAINER_NAME).GetComponent<ModalPopup>()!;

    public string AnswerPath(int index) => $"{MainScene.DIALOG_CONTAINER_NAME}/{ModalPopup.PANEL_NAME}/{ModalPopup.ANSWER_NAME_PREFIX}{index}";

    /// <summary>A callback that records its name and the button taps heard before it.</summary>
    public Action Record(string name) => () =>
    {
        Called.Add(name);
        TapsBefore[name] = Host.Sounds.Entries.Count(sound => sound.ClipName == "buttonTap");
    };

    /// <summary>A dialog like the game's own, whose store address is <paramref name="address"/> and whose opener only records.</summary>
    public CrossPlatformDialog DialogWithStore(string? address, bool launches = true)
    {
        var dialog = new CrossPlatformDialog(Popup, RecordingOpener(Launched, launches), address);
        Dialogs.delegateDialog = dialog;
        return dialog;
    }

    public static DesktopAddressOpener RecordingOpener(List<ProcessStartInfo> launched, bool launches = true) =>
        new(info =>
        {
            launched.Add(info);
            return launches;
        }, System.Runtime.InteropServices.OSPlatform.Linux);

    public void Dispose() => Host.Dispose();
}
