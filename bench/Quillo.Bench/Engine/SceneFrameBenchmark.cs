using BenchmarkDotNet.Attributes;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Bench.Engine;

/// <summary>
/// One frame of a scene of 200 UI elements (20 panels of 9 images, plus the panels and a backdrop) with
/// 20 tweens running on them: the update alone, and update, layout and drawing into a context that
/// discards what it gets. Once warm a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private const int Frames = 100;
    private const float FrameTime = 1f / 60f;

    private readonly DiscardingDrawContext context = new();
    private Quillo.Engine.Scene.Scene scene = null!;
    private Canvas canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new Quillo.Engine.Scene.Scene();
        canvas = Canvas.CreateRoot(scene);
        var root = canvas.RectTransform!;
        var backdrop = root.CreateChild("Backdrop");
        backdrop.AnchorMin = Vector2.Zero;
        backdrop.AnchorMax = Vector2.One;
        backdrop.SizeDelta = Vector2.Zero;
        backdrop.Owner.AddComponent<Image>();
        var timeline = new Timeline(scene);
        for (var p = 0; p < 20; p++)
        {
            var panel = root.CreateChild($"Panel {p}");
            panel.SizeDelta = new Vector2(500f, 90f);
            panel.AnchoredPosition = new Vector2(0f, p * 90f - 900f);
            panel.Owner.AddComponent<Image>();
            for (var c = 0; c < 9; c++)
            {
                var card = panel.CreateChild($"Card {c}");
                card.SizeDelta = new Vector2(50f, 80f);
                card.AnchoredPosition = new Vector2(c * 55f - 220f, 0f);
                card.Owner.AddComponent<Image>();
            }
            // Long tweens, so they are all still running during the measured frames: half of them in a timeline.
            if (p % 2 == 0)
            {
                timeline.Join(panel.TweenAnchoredPosition(new Vector2(400f, p * 90f - 900f), 10_000_000f).SetEase(Ease.OutCirc));
            }
            else
            {
                panel.Owner.Children[0].RectTransform!.TweenLocalRotationZ(360f, 10_000_000f);
            }
        }
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Update()
    {
        for (var i = 0; i < Frames; i++)
        {
            scene.Update(FrameTime);
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void UpdateLayoutAndDraw()
    {
        for (var i = 0; i < Frames; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        scene.Update(FrameTime);
        canvas.Draw(context);
    }

    private sealed class DiscardingDrawContext : IDrawContext
    {
        public int Vertices { get; private set; }

        public void DrawMesh(IReadOnlyList<UIVertex> vertices, IReadOnlyList<int> indices, Texture2D? texture = null) => Vertices += vertices.Count;

        public void DrawText(SpriteFontBase font, string text, Vector2 position, Color color, Vector2 scale, float rotation = 0f, Vector2 origin = default)
        {
        }

        public void PushClip(Rectangle canvasRect)
        {
        }

        public void PopClip()
        {
        }
    }
}
