using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Hosting;

/// <summary>A component that throws from the one place it is told to: a lifecycle call, a key, or a pointer handler.</summary>
internal sealed class Faulty : Component, IKeyHandler, IPointerClickHandler
{
    public string ThrowsIn { get; init; } = "";

    public static InvalidOperationException Boom(string where) => new($"boom in {where}");

    public bool OnKeyDown(Keys key) => ThrowsIn == "key" ? throw Boom("key") : false;

    public void OnPointerClick(Vector2 canvasPoint) => Fail("click");

    protected internal override void OnFirstFrame() => Fail("first frame");

    protected internal override void OnUpdate(float deltaTime) => Fail("update");

    protected internal override void OnDestroy() => Fail("destroy");

    private void Fail(string where)
    {
        if (ThrowsIn == where)
        {
            throw Boom(where);
        }
    }
}
