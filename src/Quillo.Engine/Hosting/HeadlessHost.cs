using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Runs a scene with no window or graphics device on a virtual clock of fixed frame steps: the same
/// updates, layout and pointer dispatch as the window, nothing drawn. Tests drive the game through it.
/// Element paths are names joined by '/', starting below the canvas ("Home Screen/Play Button").
/// </summary>
public sealed class HeadlessHost
{
    private const double StepTolerance = 1e-6;
    private double pendingTime;

    /// <summary>A new scene with a canvas at its root.</summary>
    public HeadlessHost()
        : this(new Scene.Scene())
    {
    }

    /// <summary>Hosts <paramref name="scene"/>, using its canvas (the first under the root) or making one.</summary>
    public HeadlessHost(Scene.Scene scene)
    {
        Scene = scene;
        Canvas = FindCanvas(scene) ?? Canvas.CreateRoot(scene);
        FrameStep = 1f / Math.Max(1, scene.Services.Platform.TargetFrameRate);
    }

    public Scene.Scene Scene { get; }

    public Canvas Canvas { get; }

    /// <summary>Seconds per frame; by default one frame of the platform's target rate.</summary>
    public float FrameStep { get; set; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Runs one frame: the scene's update, then the layout.</summary>
    public void Step()
    {
        Scene.Update(FrameStep);
        Canvas.ApplyLayout();
        Frames++;
    }

    /// <summary>Runs as many whole frames as fit; the remainder carries over to the next call.</summary>
    public void Advance(float seconds)
    {
        pendingTime += Math.Max(0f, seconds);
        while (pendingTime >= FrameStep - StepTolerance)
        {
            Step();
            pendingTime -= FrameStep;
        }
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
            Step();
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

    /// <summary>Taps the element at a path; null (and a log line) when there is none.</summary>
    public SceneObject? Tap(string path)
    {
        var element = Find(path)?.RectTransform;
        if (element == null)
        {
            Log.Warn($"tap: no element at '{path}'");
            return null;
        }
        return Tap(element);
    }

    /// <summary>Presses and releases at a canvas point; returns the object of the raycast target hit, if any.</summary>
    public SceneObject? TapPoint(Vector2 canvasPoint) => Canvas.Pointer.Tap(canvasPoint);

    /// <summary>Presses a key and runs the frame that delivers it.</summary>
    public void PressKey(Keys key)
    {
        Scene.Services.Keyboard.Press(key);
        Step();
    }

    /// <summary>Whether the element is active and some of its rectangle lies on the canvas.</summary>
    public static bool IsOnScreen(RectTransform element)
    {
        if (!element.Owner.ActiveInHierarchy)
        {
            return false;
        }
        var bounds = element.WorldRect;
        return bounds.XMax > 0f && bounds.XMin < Canvas.ReferenceWidth && bounds.YMax > 0f && bounds.YMin < Canvas.ReferenceHeight
            && bounds.Width > 0f && bounds.Height > 0f;
    }

    /// <summary>The object at a path below the canvas, or null.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? node = Canvas.Owner;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(name);
            if (node == null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>The first object of that name anywhere below the canvas, parents before children.</summary>
    public SceneObject? FindByName(string name) => FindByName(Canvas.Owner, name);

    /// <summary>The path of an object below the canvas, as <see cref="Find"/> takes it.</summary>
    public string PathOf(SceneObject target)
    {
        var names = new List<string>();
        for (var node = target; node != null && node != Canvas.Owner; node = node.Parent)
        {
            names.Add(node.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>One line per object below the canvas: indented name, inactive mark and canvas rectangle.</summary>
    public string DescribeTree()
    {
        var text = new StringBuilder();
        Describe(Canvas.Owner, 0, text);
        return text.ToString();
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

    private static SceneObject? FindByName(SceneObject from, string name)
    {
        foreach (var child in from.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var found = FindByName(child, name);
            if (found != null)
            {
                return found;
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
