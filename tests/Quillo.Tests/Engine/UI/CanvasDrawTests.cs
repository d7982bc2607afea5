/*
 * Draws a small UI tree into a RecordingDrawContext and checks the recorded vertices and the order
 * of calls. The canvas is built without a host, so nothing happens until a test calls Draw or
 * GetMesh. Layout coordinates run upwards from the bottom left, and Draw turns them into units
 * that run downwards from the top left.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

[Collection(SceneCollection.Name)]
public class CanvasDrawTests
{
    private readonly Canvas canvas = Canvas.CreateRoot(new Quillo.Engine.Scene.Scene());
    private readonly RecordingDrawContext context = new();

    private RectTransform Root => canvas.RectTransform!;

    [Fact]
    public void MeshesArriveInDrawUnitsWithYDown()
    {
        var box = AddImage(Root, "Box", 1);
        box.AnchorMin = new Vector2(0f, 1f);
        box.AnchorMax = new Vector2(0f, 1f);
        box.Pivot = new Vector2(0f, 1f);
        box.SizeDelta = new Vector2(100f, 50f);
        // Anchored and pivoted at the top left, the box lies 10 to the right and 20 below that
        // corner, so in draw units it spans x 10 to 110 and y 20 to 70.
        box.AnchoredPosition = new Vector2(10f, -20f);

        canvas.Draw(context);

        // Top left corner of the canvas is (0, 0) in draw units.
        Assert.Equal([new(10f, 70f), new(10f, 20f), new(110f, 20f), new(110f, 70f)], context.Meshes[0]);
    }

    [Fact]
    public void ParentsFirstChildrenInSiblingOrderInactiveSkippedMasksClip()
    {
        var panel = AddImage(Root, "Panel", 1);
        panel.SizeDelta = new Vector2(200f, 100f);
        panel.Owner.AddComponent<Mask>();
        AddImage(panel, "First", 2);
        AddImage(panel, "Hidden", 3).Owner.SetActive(false);
        AddImage(panel, "Second", 4);
        AddImage(Root, "Over", 5);

        canvas.Draw(context);

        // The clip comes before the masked panel's own mesh and is popped after its last child, so
        // the next sibling is drawn unclipped. A centred 200 by 100 panel on a 1080 by 1920 canvas
        // starts at (440, 910).
        Assert.Equal(["clip 440 910 200 100", "mesh 1", "mesh 2", "mesh 4", "pop", "mesh 5"], context.Calls);
    }

    [Fact]
    public void AMeshIsRebuiltOnlyWhenDirtyOrResized()
    {
        var rect = AddImage(Root, "Card", 1);
        var image = rect.Owner.GetComponent<Image>()!;
        var first = image.GetMesh();
        // Vector2 is a struct, so this keeps the old value even if the mesh is rebuilt in place.
        var positions = first.GetVert(0).Position;

        // Vertices are relative to the element's pivot, so moving the element leaves them alone.
        rect.AnchoredPosition = new Vector2(300f, 0f);
        Assert.Equal(positions, image.GetMesh().GetVert(0).Position);

        rect.SizeDelta = new Vector2(10f, 10f);
        // A 10 by 10 element with a centred pivot has its first corner at (-5, -5).
        Assert.Equal(new Vector2(-5f, -5f), image.GetMesh().GetVert(0).Position);

        image.Color = Color.Red;
        Assert.Equal(Color.Red, image.GetMesh().GetVert(0).Color);
    }

    /// <summary>
    /// The red value serves as the image's number, which is what the context records as "mesh 1",
    /// "mesh 2" and so on.
    /// </summary>
    private static RectTransform AddImage(RectTransform parent, string name, byte red)
    {
        var rect = parent.CreateChild(name);
        rect.Owner.AddComponent<Image>().Color = new Color(red, (byte)0, (byte)0);
        return rect;
    }
}
