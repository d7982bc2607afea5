using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Audio;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Runs a scene with no window or graphics device on a virtual clock of fixed frame steps: the same
/// updates, layout and pointer dispatch as the window, nothing drawn. Tests drive the game through it.
/// Element paths are names joined by '/', starting below the canvas ("Home Screen/Play Button"); a segment
/// may pick one of several children of the same name by index from 0 ("Row/Holder[2]/Card").
/// <para>
/// Where the window logs a failing component, callback or event and goes on, this host also collects it:
/// <see cref="Step"/>, <see cref="Advance"/>, <see cref="RunUntil"/>, the taps and <see cref="PressKey"/> end
/// after the frame in which something failed and throw a <see cref="SceneFaultsException"/> with every
/// fault, unless the test said it expects faults (<see cref="ExpectFaults"/>) and reads <see cref="Faults"/>.
/// Disposing destroys the scene, so its managers let go of their static fields.
/// </para>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private const double StepTolerance = 1e-6;
    private readonly List<SceneFault> faults = [];
    private double pendingTime;
    private int faultsThrown;
    private bool expectingFaults;
    private bool disposed;

    /// <summary>A new scene with a canvas at its root.</summary>
    public HeadlessHost()
        : this(new Scene.Scene())
    {
    }

    /// <summary>Hosts <paramref name="scene"/>, using its canvas (the first under the root) or making one.</summary>
    public HeadlessHost(Scene.Scene scene)
    {
        Scene = scene;
        Scene.FaultReported += faults.Add;
        Canvas = FindCanvas(scene) ?? Canvas.CreateRoot(scene);
        FrameStep = 1f / Math.Max(1, scene.Services.Platform.TargetFrameRate);
    }

    public Scene.Scene Scene { get; }

    public Canvas Canvas { get; }

    /// <summary>Seconds per frame; by default one frame of the platform's target rate.</summary>
    public float FrameStep { get; set; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Every fault the scene reported while hosted, in order, those already thrown included.</summary>
    public IReadOnlyList<SceneFault> Faults => faults;

    /// <summary>The sounds the scene's sources started, with their scene times.</summary>
    public SoundLog Sounds => Scene.Services.Sounds;

    /// <summary>From now on faults are only collected in <see cref="Faults"/>, for a test that provokes them on purpose.</summary>
    public void ExpectFaults() => expectingFaults = true;

    /// <summary>Runs one frame: the scene's update, then the layout.</summary>
    public void Step()
    {
        RunFrame();
        ThrowIfFaulted();
    }

    /// <summary>Runs as many whole frames as fit; the remainder carries over to the next call.</summary>
    public void Advance(float seconds)
    {
        pendingTime += Math.Max(0f, seconds);
        while (pendingTime >= FrameStep - StepTolerance && !HasUnthrownFaults)
        {
            RunFrame();
            pendingTime -= FrameStep;
        }
        ThrowIfFaulted();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame) or the timeout passes; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var frames = (long)Math.Ceiling(Math.Max(0f, timeoutSeconds) / FrameStep - StepTolerance);
        for (long i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame();
            ThrowIfFaulted();
        }
        return condition();
    }

    /// <summary>Taps the centre of an element. What receives it is whatever is topmost there, as with a real pointer.</summary>
    public SceneObject? Tap(RectTransform element)
    {
        if (!element.Owner.ActiveInHierarchy)
        {
            Log.Warn($"tap on inactive element '{PathOf(element.Owner)}'");
        }
        var centre = element.LocalToWorld(element.Rect.Center);
        return TapPoint(centre);
    }

    /// <summary>Taps the element at a path; a path that leads nowhere fails, with the tree in the message.</summary>
    public SceneObject? Tap(string path) => Tap(Require(path).RectTransform
        ?? throw new InvalidOperationException($"tap: '{path}' is not a UI element"));

    /// <summary>Presses and releases at a canvas point; returns the object of the raycast target hit, if any.</summary>
    public SceneObject? TapPoint(Vector2 canvasPoint)
    {
        var hit = Canvas.Pointer.Tap(canvasPoint);
        ThrowIfFaulted();
        return hit;
    }

    /// <summary>Presses a key and runs the frame that delivers it.</summary>
    public void PressKey(Keys key)
    {
        Scene.Services.Keyboard.Press(key);
        Step();
    }

    /// <summary>Presses a key while a modifier (Shift, say) is held, and runs the frame that delivers it.</summary>
    public void PressKey(Keys modifier, Keys key)
    {
        var keyboard = Scene.Services.Keyboard;
        keyboard.SetHeld(modifier, true);
        keyboard.Press(key);
        Step();
        keyboard.SetHeld(modifier, false);
    }

    /// <summary>Whether a player sees the element: active, partly on the canvas, not masked away and not covered (see <see cref="ScreenVisibility"/>).</summary>
    public static bool IsOnScreen(RectTransform element) => ScreenVisibility.IsOnScreen(element);

    /// <summary>Whether a player sees the element at a path; false when there is none.</summary>
    public bool IsOnScreen(string path) => Find(path)?.RectTransform is { } element && IsOnScreen(element);

    /// <summary>The object at a path below the canvas, or null.</summary>
    public SceneObject? Find(string path) => ElementPath.Resolve(Canvas.Owner, path);

    /// <summary>The object at a path below the canvas; fails, with the tree in the message, when there is none.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"no element at '{path}'; the tree is:\n{DescribeTree()}");

    /// <summary>The first object of that name anywhere below the canvas, parents before children.</summary>
    public SceneObject? FindByName(string name) => FindAll(name).FirstOrDefault();

    /// <summary>Every object of that name below the canvas, active or not, parents before children, siblings in order.</summary>
    public IReadOnlyList<SceneObject> FindAll(string name) => ElementPath.FindAll(Canvas.Owner, name);

    /// <summary>The text of the label at a path (its own object or the first below it), with its markup or without.</summary>
    public string TextOf(string path, bool withMarkup = false) => TextOf(Require(path), withMarkup);

    /// <summary>The text of the label on the object or the first below it, with its markup or without.</summary>
    public static string TextOf(SceneObject target, bool withMarkup = false)
    {
        var label = target.GetComponent<RichTextLabel>() ?? target.GetComponentInChildren<RichTextLabel>()
            ?? throw new InvalidOperationException($"'{target.Name}' has no label");
        return withMarkup ? label.Text : LabelText.WithoutMarkup(label.Text);
    }

    /// <summary>The path of an object below the canvas, as <see cref="Find"/> takes it.</summary>
    public string PathOf(SceneObject target) => ElementPath.Of(Canvas.Owner, target);

    /// <summary>One line per object below the canvas: indented name, inactive mark and canvas rectangle.</summary>
    public string DescribeTree()
    {
        var text = new StringBuilder();
        Describe(Canvas.Owner, 0, text);
        return text.ToString();
    }

    /// <summary>Destroys the scene's objects; then fails if faults were reported that no call has thrown yet.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Scene.Unload();
        Scene.FaultReported -= faults.Add;
        ThrowIfFaulted();
    }

    private bool HasUnthrownFaults => !expectingFaults && faults.Count > faultsThrown;

    private void RunFrame()
    {
        Scene.Update(FrameStep);
        Canvas.ApplyLayout();
        Frames++;
    }

    private void ThrowIfFaulted()
    {
        if (!HasUnthrownFaults)
        {
            return;
        }
        var fresh = faults.GetRange(faultsThrown, faults.Count - faultsThrown);
        faultsThrown = faults.Count;
        throw new SceneFaultsException(fresh);
    }

    private static Canvas? FindCanvas(Scene.Scene scene)
    {
        foreach (var child in scene.Root.Children)
        {
            var canvas = child.GetComponent<Canvas>();
            if (canvas != null)
            {
                return canvas;
            }
        }
        return null;
    }

    private static void Describe(SceneObject node, int depth, StringBuilder text)
    {
        text.Append(' ', depth * 2).Append(node.Name);
        if (!node.ActiveSelf)
        {
            text.Append(" [inactive]");
        }
        if (node.RectTransform != null)
        {
            text.Append(' ').Append(node.RectTransform.WorldRect);
        }
        text.Append('\n');
        foreach (var child in node.Children)
        {
            Describe(child, depth + 1, text);
        }
    }
}
