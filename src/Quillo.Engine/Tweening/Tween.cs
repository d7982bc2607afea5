using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.Tweening;

/// <summary>
/// Changes one value from where it is when the tween starts (or a given start value) to a target over
/// <see cref="Duration"/> seconds along <see cref="Ease"/>. A duration of 0 jumps to the target when reached.
/// A tween on a destroyed object stops quietly.
/// </summary>
public abstract class Tween : Playable
{
    private readonly float duration;

    private protected Tween(Scene.Scene scene, float duration, Component? target)
        : base(scene)
    {
        this.duration = Sanitize(duration);
        Target = target;
    }

    public override float Duration => duration;

    /// <summary>Linear unless set.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>The component whose object's destruction stops the tween.</summary>
    public Component? Target { get; }

    public static ValueTween<float> To(Scene.Scene scene, Func<float> getter, Action<float> setter, float to, float duration, Component? target = null)
        => new(scene, getter, setter, to, duration, MathHelper.Lerp, target);

    public static ValueTween<Vector2> To(Scene.Scene scene, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, Component? target = null)
        => new(scene, getter, setter, to, duration, Vector2.Lerp, target);

    public static ValueTween<Vector3> To(Scene.Scene scene, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, Component? target = null)
        => new(scene, getter, setter, to, duration, Vector3.Lerp, target);

    public static ValueTween<Vector4> To(Scene.Scene scene, Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration, Component? target = null)
        => new(scene, getter, setter, to, duration, Vector4.Lerp, target);

    public static ValueTween<Color> To(Scene.Scene scene, Func<Color> getter, Action<Color> setter, Color to, float duration, Component? target = null)
        => new(scene, getter, setter, to, duration, Color.Lerp, target);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    internal override double NextEvent() => IsStarted ? duration : 0.0;

    private protected override void Begin()
    {
        if (!TargetGone())
        {
            Capture();
        }
    }

    private protected override void Advance(double time)
    {
        if (TargetGone())
        {
            Kill();
            return;
        }
        var progress = duration <= 0f ? 1f : (float)(time / duration);
        Apply(Easing.Evaluate(Ease, progress));
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the value at this eased fraction of the change.</summary>
    private protected abstract void Apply(float eased);

    private bool TargetGone() => Target != null && Target.Owner.IsDestroyed;
}
