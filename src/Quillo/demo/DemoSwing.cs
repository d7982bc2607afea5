using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.demo;

/// <summary>Moves its element to and fro between two anchored positions, easing at both ends.</summary>
public sealed class DemoSwing : Component
{
    private float time;

    public Vector2 from { get; set; }

    public Vector2 to { get; set; }

    public float period { get; set; } = 2f;

    protected override void OnUpdate(float deltaTime)
    {
        if (RectTransform == null || period <= 0f)
        {
            return;
        }
        time = (time + deltaTime) % period;
        var phase = (1f - MathF.Cos(time / period * MathHelper.TwoPi)) / 2f;
        RectTransform.AnchoredPosition = Vector2.Lerp(from, to, phase);
    }
}
