using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Matrix2D = System.Numerics.Matrix3x2;
using NumVector2 = System.Numerics.Vector2;

namespace Quillo.Engine.UI;

/// <summary>
/// The anchored rectangle of a UI element. Values are stored as anchors, anchored position and size delta;
/// offsets and local position are derived from them and the parent's rectangle. Space is y-up, in canvas
/// units; an element whose object has no rect-transform parent is laid out in the canvas's reference rectangle
/// (0, 0, 1080, 1920). The rectangle, local position and world matrix are cached and recomputed after a change
/// of this element or of any ancestor. Every read of the layout values or of what derives from them first
/// runs the pending layout controllers of the element and its ancestors, top down, so it sees the layout
/// of the moment; when nothing changed a read costs one flag test.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector3 localScale = Vector3.One;
    private float localRotationZ;

    private bool dirty = true;
    private Rect rect;
    private Vector2 localPosition;
    private Matrix2D worldMatrix = Matrix2D.Identity;
    private Matrix2D worldInverse = Matrix2D.Identity;
    private bool invertible = true;
    private List<LayoutController>? controllers;

    /// <summary>Makes a scene object with a rect transform under <paramref name="parent"/> (null: the scene root).</summary>
    public static RectTransform Create(Scene.Scene scene, string name, RectTransform? parent = null)
    {
        var created = scene.CreateObject(name, parent?.Owner);
        return created.AddComponent<RectTransform>();
    }

    /// <summary>A new child element of this one, last among its siblings.</summary>
    public RectTransform CreateChild(string name) => Create(Scene, name, this);

    /// <summary>The rect transform of the parent object, or null when laid out in the canvas's reference rectangle.</summary>
    public RectTransform? Parent => Owner.Parent?.RectTransform;

    public Vector2 AnchorMin
    {
        get
        {
            ApplyPendingLayout();
            return anchorMin;
        }
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get
        {
            ApplyPendingLayout();
            return anchorMax;
        }
        set => Set(ref anchorMax, value);
    }

    /// <summary>The pivot relative to the point between the anchors that the pivot maps to.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            ApplyPendingLayout();
            return anchoredPosition;
        }
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size minus the size the anchors span.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            ApplyPendingLayout();
            return sizeDelta;
        }
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The size delta as stored, for a layout measuring the child it is placing.</summary>
    internal Vector2 OwnSize => sizeDelta;

    /// <summary>The point the element scales and turns around, as a fraction of its size (0,0 = bottom left).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    /// <summary>Counter-clockwise turn about the pivot, in degrees.</summary>
    public float LocalRotationZ
    {
        get => localRotationZ;
        set => Set(ref localRotationZ, value);
    }

    /// <summary>The bottom left corner relative to the anchor at <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            ApplyPendingLayout();
            return anchoredPosition - sizeDelta * pivot;
        }
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            MarkLayoutDirty();
        }
    }

    /// <summary>The top right corner relative to the anchor at <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            ApplyPendingLayout();
            return anchoredPosition + sizeDelta * (Vector2.One - pivot);
        }
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            MarkLayoutDirty();
        }
    }

    /// <summary>The element's rectangle in its own space, relative to its pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    /// <summary>The pivot's position in the parent's space (relative to the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Refresh();
            return localPosition;
        }
        set
        {
            Refresh();
            AnchoredPosition = anchoredPosition + (value - localPosition);
        }
    }

    /// <summary>The pivot's position in canvas units (origin bottom left, y up).</summary>
    public Vector2 Position
    {
        get
        {
            Refresh();
            return new Vector2(worldMatrix.M31, worldMatrix.M32);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
            }
            else if (parent.TryWorldToLocal(value, out var local))
            {
                LocalPosition = local;
            }
        }
    }

    /// <summary>The turn in canvas space: this element's and every ancestor's.</summary>
    public float WorldRotationZ => localRotationZ + (Parent?.WorldRotationZ ?? 0f);

    /// <summary>The scale in canvas space, ignoring any skew from turned ancestors.</summary>
    public Vector3 LossyScale => localScale * (Parent?.LossyScale ?? Vector3.One);

    /// <summary>The axis-aligned bounds of the element's four corners, in canvas units.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect;
            var a = LocalToWorld(new Vector2(r.XMin, r.YMin));
            var b = LocalToWorld(new Vector2(r.XMax, r.YMin));
            var c = LocalToWorld(new Vector2(r.XMin, r.YMax));
            var d = LocalToWorld(new Vector2(r.XMax, r.YMax));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Makes the rectangle this size without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        var parentSize = ParentRect().Size;
        SizeDelta = size - (anchorMax - anchorMin) * parentSize;
    }

    public Vector2 LocalToWorld(Vector2 local)
    {
        Refresh();
        var world = NumVector2.Transform(new NumVector2(local.X, local.Y), worldMatrix);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>False when the element is scaled to nothing, so no point maps into it.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        Refresh();
        if (!invertible)
        {
            local = default;
            return false;
        }
        var mapped = NumVector2.Transform(new NumVector2(world.X, world.Y), worldInverse);
        local = new Vector2(mapped.X, mapped.Y);
        return true;
    }

    /// <summary>A local point in draw units (origin top left, y down), as the draw context expects.</summary>
    public Vector2 LocalToDraw(Vector2 local)
    {
        var world = LocalToWorld(local);
        return new Vector2(world.X, Canvas.ReferenceHeight - world.Y);
    }

    /// <summary>Whether a canvas point falls inside the element's (possibly turned) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => TryWorldToLocal(world, out var local) && Rect.Contains(local);

    /// <summary>
    /// Moves the element under <paramref name="parent"/> (null: the scene root), last among its siblings.
    /// With <paramref name="keepWorldPosition"/> the position, turn and scale on the canvas stay as they were
    /// (anchors and size delta are kept, the anchored position changes); without it the layout values stay.
    /// </summary>
    public void SetParent(RectTransform? parent, bool keepWorldPosition)
    {
        if (!keepWorldPosition)
        {
            Owner.SetParent(parent?.Owner);
            return;
        }
        var worldPosition = Position;
        var worldRotation = WorldRotationZ;
        var worldScale = LossyScale;
        Owner.SetParent(parent?.Owner);
        var parentRotation = parent?.WorldRotationZ ?? 0f;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        localRotationZ = worldRotation - parentRotation;
        localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        MarkLayoutDirty();
        Position = worldPosition;
    }

    protected internal override void OnCreate()
    {
        if (Owner.RectTransform == null)
        {
            Owner.RectTransform = this;
            MarkLayoutDirty();
        }
    }

    protected internal override void OnDestroy()
    {
        if (Owner.RectTransform == this)
        {
            Owner.RectTransform = null;
            Parent?.NotifyControllers(childChanged: true);
        }
    }

    /// <summary>
    /// This element changed (its values, its parent, its place or its activity): its subtree is recomputed,
    /// and its own controllers and its parent's layout run again.
    /// </summary>
    internal void MarkLayoutDirty()
    {
        Parent?.NotifyControllers(childChanged: true);
        MarkSubtreeDirty();
    }

    /// <summary>Marks this element and its subtree for recomputation, and its controllers pending.</summary>
    internal void MarkSubtreeDirty()
    {
        NotifyControllers(childChanged: false);
        // A dirty element's subtree is always dirty too, so the walk can stop there.
        if (dirty)
        {
            return;
        }
        dirty = true;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RectTransform?.MarkSubtreeDirty();
        }
    }

    /// <summary>The element moved from under <paramref name="previousParent"/>, whose layout loses a child.</summary>
    internal void MovedFrom(SceneObject? previousParent)
    {
        previousParent?.RectTransform?.NotifyControllers(childChanged: true);
        MarkLayoutDirty();
    }

    internal void AddController(LayoutController controller) => (controllers ??= []).Add(controller);

    internal void RemoveController(LayoutController controller) => controllers?.Remove(controller);

    /// <summary>Runs this element's own pending controllers (not its ancestors').</summary>
    internal void ApplyOwnControllers()
    {
        if (controllers == null)
        {
            return;
        }
        for (var i = 0; i < controllers.Count; i++)
        {
            controllers[i].ApplyIfPending();
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    private Rect ParentRect() => Parent?.Rect ?? Canvas.ReferenceArea;

    private void NotifyControllers(bool childChanged)
    {
        if (controllers == null)
        {
            return;
        }
        for (var i = 0; i < controllers.Count; i++)
        {
            if (!childChanged || controllers[i].WatchesChildren)
            {
                controllers[i].SetLayoutDirty();
            }
        }
    }

    /// <summary>
    /// Runs the pending controllers that set this element, top down. A pending controller keeps what it sets
    /// dirty, so only a dirty element can have one above it, and the climb stops below the first clean
    /// ancestor, whose own layout is the last that can be pending. A controller that reads rectangles while
    /// it runs is not run again from inside itself.
    /// </summary>
    private void ApplyPendingLayout()
    {
        if (!dirty)
        {
            return;
        }
        var parent = Parent;
        if (parent != null)
        {
            if (parent.dirty)
            {
                parent.ApplyPendingLayout();
            }
            else
            {
                parent.ApplyOwnControllers();
            }
        }
        ApplyOwnControllers();
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        ApplyPendingLayout();
        if (!dirty)
        {
            return;
        }
        var parent = Parent;
        var parentRect = parent?.Rect ?? Canvas.ReferenceArea;
        var anchorMinPoint = parentRect.Min + anchorMin * parentRect.Size;
        var anchorMaxPoint = parentRect.Min + anchorMax * parentRect.Size;
        var span = anchorMaxPoint - anchorMinPoint;
        var size = span + sizeDelta;
        localPosition = anchorMinPoint + span * pivot + anchoredPosition;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix2D.CreateScale(localScale.X, localScale.Y)
            * Matrix2D.CreateRotation(MathHelper.ToRadians(localRotationZ))
            * Matrix2D.CreateTranslation(localPosition.X, localPosition.Y);
        worldMatrix = parent == null ? local : local * parent.WorldMatrix();
        invertible = Matrix2D.Invert(worldMatrix, out worldInverse);
        dirty = false;
    }

    private Matrix2D WorldMatrix()
    {
        Refresh();
        return worldMatrix;
    }
}
