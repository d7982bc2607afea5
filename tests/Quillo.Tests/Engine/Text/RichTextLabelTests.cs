/*
 * Checks RichTextLabel from its properties to the draw calls it makes. Each test has its own scene
 * and root canvas; CreateLabel places a label at a known rectangle, and Draw renders the canvas
 * into a RecordingDrawContext whose texts and meshes are compared with that rectangle and with
 * CurrentLayout. Canvas coordinates grow upwards and draw coordinates downwards, which is why
 * expected y values differ from the ones set.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Scene = Quillo.Engine.Scene.Scene;

namespace Quillo.Tests.Engine.Text;

[Collection(SceneCollection.Name)]
public class RichTextLabelTests
{
    private readonly Scene scene = new();
    private readonly Canvas canvas;

    public RichTextLabelTests()
    {
        canvas = Canvas.CreateRoot(scene);
    }

    /// <summary>A label whose rectangle is x 100..500, y 200..300 on the canvas (draw units: y 1620..1720).</summary>
    private RichTextLabel CreateLabel(string text, RectTransform? parent = null)
    {
        var element = RectTransform.Create(scene, "label", parent ?? canvas.RectTransform);
        // With both anchors and the pivot at zero, the position is the lower left corner and
        // SizeDelta is the full size. The top edge at 200 + 100 = 300 becomes 1920 - 300 = 1620 in
        // draw units.
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = new Vector2(100, 200);
        element.SizeDelta = new Vector2(400, 100);
        var label = element.Owner.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = 40;
        return label;
    }

    private RecordingDrawContext Draw()
    {
        var context = new RecordingDrawContext();
        canvas.Draw(context);
        return context;
    }

    [Fact]
    public void DrawsEachRunFromTheRectanglesTopLeft()
    {
        CreateLabel("Score <b>12</b>");

        var drawn = Draw().Texts;

        // The tags split the text into runs, and the space before the tag stays with the first.
        Assert.Equal(["Score ", "12"], drawn.Select(t => t.Text));
        Assert.Equal(100f, drawn[0].Position.X, 3);
        Assert.Equal(1620f, drawn[0].Position.Y, 3);
        Assert.True(drawn[1].Position.X > drawn[0].Position.X);
        Assert.Equal(Vector2.One, drawn[0].Scale);
    }

    [Fact]
    public void BottomRightAlignmentEndsTheTextAtTheRectanglesCorner()
    {
        var label = CreateLabel("Play");
        label.Alignment = TextAlignment.BottomRight;

        var run = Assert.Single(label.CurrentLayout.Runs);
        var drawn = Assert.Single(Draw().Texts);

        // A run is drawn from its left edge, so adding its width must give the right edge, 100 +
        // 400 = 500.
        Assert.Equal(500f, drawn.Position.X + run.Width, 3);
        Assert.Equal(1720f, drawn.Position.Y + label.CurrentLayout.Height, 3);
    }

    [Fact]
    public void ScaledAndTurnedParentsScaleAndTurnTheText()
    {
        var parent = RectTransform.Create(scene, "parent", canvas.RectTransform);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotationZ = 90;
        CreateLabel("x", parent);

        var drawn = Assert.Single(Draw().Texts);

        Assert.Equal(2f, drawn.Scale.X, 3);
        Assert.Equal(2f, drawn.Scale.Y, 3);
        // The sign is left open because the flip of the y axis can reverse the direction of the
        // turn.
        Assert.Equal(MathF.PI / 2, MathF.Abs(drawn.Rotation), 3);
    }

    [Fact]
    public void TheLabelColourTintsUntaggedTextAndFadesTaggedText()
    {
        var label = CreateLabel("a<#FF0000FF>b</color>");
        label.Color = new Color(10, 20, 30, 128);

        var drawn = Draw().Texts;

        // Untagged text takes the label's colour whole. Tagged text keeps its own red and is
        // multiplied by the label's alpha: 255 × 128 / 255 = 128.
        Assert.Equal(new Color(10, 20, 30, 128), drawn[0].Color);
        Assert.Equal(new Color(255, 0, 0, 128), drawn[1].Color);
    }

    [Fact]
    public void UnderlineAndStrikethroughAreSolidQuadsUnderAndThroughTheirRun()
    {
        var label = CreateLabel("<u>under</u> <s>struck</s>");

        var context = Draw();

        Assert.Equal(2, context.Meshes.Count);
        var under = context.Meshes[0];
        var struck = context.Meshes[1];
        var runs = label.CurrentLayout.Runs;
        // Run baselines are measured from the top of the layout, so the rectangle's top is added
        // to compare them with drawn positions.
        var baseline = 1620f + runs[0].Baseline;
        Assert.Equal(100f, under.Min(v => v.Position.X), 3);
        Assert.Equal(100f + runs[0].Width, under.Max(v => v.Position.X), 3);
        // The space between the two tags is a run of its own, which puts "struck" at index 2.
        Assert.Equal(100f + runs[2].X + runs[2].Width, struck.Max(v => v.Position.X), 3);
        // Larger y is lower on the screen: the underline lies wholly below the baseline, the
        // strikethrough wholly above it.
        Assert.True(under.Min(v => v.Position.Y) > baseline);
        Assert.True(struck.Max(v => v.Position.Y) < baseline);
    }

    [Fact]
    public void ChangingTheTextOrTheRectangleLaysTheTextOutAgain()
    {
        var label = CreateLabel("one two three four five");
        var lines = label.CurrentLayout.Lines.Count;

        // Going from 400 to 120 units wide forces more line breaks. CurrentLayout is read with no
        // explicit update, so it has to notice the change itself.
        label.RectTransform!.SizeDelta = new Vector2(120, 400);
        Assert.True(label.CurrentLayout.Lines.Count > lines);

        label.Text = "x";
        Assert.Single(label.CurrentLayout.Lines);
    }

    [Fact]
    public void AutoSizingReportsTheChosenSizeAndTurningItOffKeepsTheFontSize()
    {
        var label = CreateLabel("A rather long title for a small box");
        label.EnableAutoSizing = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = 90;

        label.ForceMeshUpdate();
        var chosen = label.ChosenFontSize;

        // The upper bound is 89, not 90, so the test fails if the label just takes the maximum and
        // does no shrinking.
        Assert.InRange(chosen, 10, 89);
        Assert.True(label.CurrentLayout.Fits);
        label.EnableAutoSizing = false;
        label.FontSize = chosen;
        Assert.Equal(chosen, label.ChosenFontSize);
    }

    [Fact]
    public void PreferredSizesMeasureTheTextUnwrappedAndWrapped()
    {
        var label = CreateLabel("one two three four five six");

        // The width is measured without wrapping and so may exceed the 400-unit box. The height is
        // measured with wrapping, so it must be more than one line's advance.
        Assert.True(label.PreferredWidth > 400);
        Assert.True(label.PreferredHeight > label.CurrentLayout.Lines[0].Advance);
    }

    [Fact]
    public void AnUnknownFontNameShowsTheTextInTheWordFont()
    {
        var label = CreateLabel("text");
        label.FontAssetName = "NotoSansCJKsc-Regular SDF Japanese";

        var drawn = Assert.Single(Draw().Texts);

        Assert.Equal("text", drawn.Text);
        // An unknown name gives the word font's own face, the same instance, and no error.
        Assert.Same(label.Fonts.WordFont.Regular, label.CurrentLayout.Runs[0].Face);
    }

    [Fact]
    public void EmptyOrNullTextDrawsNothing()
    {
        var label = CreateLabel("");
        Assert.Empty(Draw().Texts);

        label.Text = null!;
        // Null is stored as an empty string, so readers of Text need no null check.
        Assert.Equal("", label.Text);
        Assert.Empty(Draw().Texts);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(1e6f, TextLayoutEngine.MaxFontSize)]
    [InlineData(float.PositiveInfinity, TextLayoutEngine.MaxFontSize)]
    public void OddFontSizesAreReplacedByUsableOnes(float size, float used)
    {
        // The tag asks for 1000 times the label's size, so the limit has to hold for sizes set in
        // markup and not just for the property.
        var label = CreateLabel("odd <size=100000%>huge</size>");

        label.FontSize = size;
        label.FontSizeMax = size;

        // NaN and negative sizes become 0, while huge and infinite ones become MaxFontSize.
        Assert.Equal(used, label.FontSize);
        Assert.Equal(used, label.ChosenFontSize);
        Assert.All(label.CurrentLayout.Glyphs, g => Assert.InRange(g.Size, 0f, TextLayoutEngine.MaxFontSize));
        // Drawing must also get through at size 0. An empty list of texts passes, but a run with
        // no text does not.
        Assert.All(Draw().Texts, t => Assert.NotEmpty(t.Text));
    }
}
