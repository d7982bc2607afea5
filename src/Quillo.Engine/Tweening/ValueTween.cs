namespace Quillo.Engine.Tweening;

/// <summary>A tween of a value read and written through accessors and blended by a lerp.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T to;
    private T from = default!;
    private bool fromGiven;

    public ValueTween(Scene.Scene scene, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp, Scene.Component? target = null)
        : base(scene, duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        this.lerp = lerp;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the value found at the start.</summary>
    public ValueTween<T> From(T value)
    {
        from = value;
        fromGiven = true;
        return this;
    }

    private protected override void Capture()
    {
        if (!fromGiven)
        {
            from = getter();
        }
    }

    private protected override void Apply(float eased) => setter(lerp(from, to, eased));
}
