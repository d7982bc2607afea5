using Microsoft.Xna.Framework;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.table;

/// <summary>
/// A free list of ready elements made from one template, so that the table reuses its elements instead
/// of making new ones. Elements on the list are detached (where they were on the canvas) and, as a rule, hidden; the list is first in,
/// first out.
/// </summary>
public class BaseObjectPool : Component
{
    public const int INITIAL_POOL_SIZE = 15;

    public Template? prefabGameObject;
    public List<SceneObject> objectPool = [];

    protected override void OnFirstFrame()
    {
        if (prefabGameObject == null)
        {
            Log.Warn($"{GetType().Name} has no template; the views that need its elements stay empty");
            return;
        }
        createPool(INITIAL_POOL_SIZE);
    }

    public virtual SceneObject? retrieveObjectFromPool(bool forceCreateNew = false)
    {
        objectPool.RemoveAll(static element => element.IsDestroyed);
        if (forceCreateNew || objectPool.Count == 0)
        {
            return prefabGameObject?.Instantiate(Scene.Root);
        }
        var element = objectPool[0];
        objectPool.RemoveAt(0);
        element.SetActive(true);
        return element;
    }

    /// <summary>An element already on the list stays listed once, so that it can never be handed out twice.</summary>
    public virtual void putObjectBackInPool(SceneObject? go, bool deactivateInPool = true)
    {
        if (go == null || go.IsDestroyed)
        {
            return;
        }
        detach(go);
        if (deactivateInPool)
        {
            go.SetActive(false);
        }
        if (!objectPool.Contains(go))
        {
            objectPool.Add(go);
        }
    }

    public virtual bool removeObjectFromPool(SceneObject? go) => go != null && objectPool.Remove(go);

    public virtual void createPool(int count)
    {
        var created = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            var element = retrieveObjectFromPool(forceCreateNew: true);
            if (element != null)
            {
                created.Add(element);
            }
        }
        foreach (var element in created)
        {
            putObjectBackInPool(element);
        }
    }

    // To the scene root, staying where it is on the canvas, so that a view can be taken back without a jump.
    private static void detach(SceneObject go)
    {
        if (go.RectTransform is { } rect)
        {
            rect.SetParent(null, keepWorldPosition: true);
        }
        else
        {
            go.SetParent(null);
        }
    }

    /// <summary>Makes a UI element fill its parent exactly, unscaled and unturned.</summary>
    public static void resetRectTransform(RectTransform? transform)
    {
        if (transform == null)
        {
            return;
        }
        transform.AnchorMin = Vector2.Zero;
        transform.AnchorMax = Vector2.One;
        transform.OffsetMin = Vector2.Zero;
        transform.OffsetMax = Vector2.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotationZ = 0f;
        transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>A retrieved element, under <paramref name="parent"/> when one is given, fitted into it.</summary>
    protected SceneObject? retrieveUnder(SceneObject? parent, bool forceCreateNew)
    {
        var element = retrieveObjectFromPool(forceCreateNew);
        if (element == null)
        {
            return null;
        }
        if (parent != null)
        {
            element.SetParent(parent);
        }
        resetRectTransform(element.RectTransform);
        return element;
    }

    /// <summary>Empties <paramref name="go"/>: children carrying <typeparamref name="T"/> go back on the list, every child is detached.</summary>
    protected void putAllChildrenBack<T>(SceneObject? go) where T : class
    {
        if (go == null)
        {
            return;
        }
        while (go.Children.Count > 0)
        {
            var child = go.Children[0];
            if (child.GetComponent<T>() != null)
            {
                putObjectBackInPool(child);
            }
            if (child.Parent == go)
            {
                detach(child);
            }
        }
    }
}
