/*
 * Tests when a SystemMaskableGraphic builds its geometry again, and when it keeps what it has.
 * CountingGraphic counts the calls to OnPopulateMesh, and each test changes one thing and then
 * calls Rebuild. A first Rebuild after place() sets the starting count of one.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;
using Quillo.shapes;
using static Quillo.Tests.shapes.ShapeFixture;

namespace Quillo.Tests.shapes;

[Collection(SceneCollection.Name)]
public class SystemMaskableGraphicTests
{
    private sealed class CountingGraphic : SystemMaskableGraphic
    {
        public int builds;

        protected override void OnPopulateMesh(VertexHelper vh)
        {
            base.OnPopulateMesh(vh);
            builds++;
        }
    }

    /// <summary>
    /// Sizes are compared by their whole part: from 100.2, a width of 100.9 is still 100, while
    /// 101.0 and 99.9 give 101 and 99.
    /// </summary>
    [Theory]
    [InlineData(100.9f, 0)]
    [InlineData(101.0f, 1)]
    [InlineData(99.9f, 1)]
    public void OnlyAChangeOfTheWholeUnitRebuilds(float newWidth, int rebuilds)
    {
        var graphic = new CountingGraphic();
        var element = place(graphic, 100.2f, 40);
        graphic.Rebuild();
        var before = graphic.builds;

        element.SizeDelta = new Vector2(newWidth, 40);
        graphic.Rebuild();

        Assert.Equal(1, before);
        Assert.Equal(rebuilds, graphic.builds - before);
    }

    [Fact]
    public void EnablingRebuildsOnceWhateverTheSize()
    {
        var graphic = new CountingGraphic();
        var element = place(graphic, 100, 40);
        graphic.Rebuild();

        element.Owner.SetActive(false);
        element.Owner.SetActive(true);
        graphic.Rebuild();
        // Nothing has changed since the last call, so this one must not add to the count.
        graphic.Rebuild();

        Assert.Equal(2, graphic.builds);
    }

    [Fact]
    public void AColourChangeAloneKeepsTheLastGeometry()
    {
        var graphic = new CountingGraphic();
        place(graphic, 100, 40);
        graphic.Rebuild();

        graphic.Color = Color.Red;
        graphic.Rebuild();

        Assert.Equal(1, graphic.builds);
    }
}
