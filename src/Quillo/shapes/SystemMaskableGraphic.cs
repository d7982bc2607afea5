using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A graphic that rebuilds its geometry only when its size has changed by at least a whole unit, or once
/// after it is enabled; smaller changes, and changes of colour, keep the last geometry. It keeps its own
/// built mesh and draws that, so the base graphic's rebuild-when-dirty does not apply to it.
/// </summary>
public class SystemMaskableGraphic : Graphic
{
    private readonly VertexHelper built = new();

    protected float _lastWidthUsedForDrawing;
    protected float _lastHeightUsedForDrawing;

    /// <summary>Rebuild at the next opportunity whatever the size.</summary>
    public bool forceRedraw;

    /// <summary>Whether the whole-number part of the width or the height differs from the last build's.</summary>
    public virtual bool checkNeedsRedraw()
    {
        var rect = ShapeBounds.of(RectTransform);
        return MathF.Floor(rect.w) != MathF.Floor(_lastWidthUsedForDrawing)
            || MathF.Floor(rect.h) != MathF.Floor(_lastHeightUsedForDrawing);
    }

    /// <summary>Builds the geometry if the size moved a whole unit or a redraw is forced; clears the forcing.</summary>
    public virtual void Rebuild()
    {
        if (checkNeedsRedraw() || forceRedraw)
        {
            built.Clear();
            OnPopulateMesh(built);
        }
        forceRedraw = false;
    }

    /// <summary>Records the size being built for; the class itself adds no geometry.</summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var rect = ShapeBounds.of(RectTransform);
        _lastWidthUsedForDrawing = rect.w;
        _lastHeightUsedForDrawing = rect.h;
    }

    protected override void OnEnable()
    {
        forceRedraw = true;
        base.OnEnable();
    }

    protected override void Draw(IDrawContext context)
    {
        Rebuild();
        DrawLocalMesh(context, built);
    }
}
