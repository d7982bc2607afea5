using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.tools;

/// <summary>On its first frame scales its element's layout rectangle to nothing, so it stays unseen until an animation scales it up.</summary>
public sealed class InitialNoScaleScript : Component
{
    protected override void OnFirstFrame()
    {
        if (RectTransform is { } rect)
        {
            rect.LocalScale = Vector3.Zero;
        }
    }
}
