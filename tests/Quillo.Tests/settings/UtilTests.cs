/*
 * Tests the Util helpers that need no layout: colour and hex conversion, stored dates, destroying
 * scene objects, percentage chances and dictionary keys. Dates go through an in-memory preference
 * store, and the destruction tests each build their own scene. The chance tests either pass the
 * draw in or seed GameRandom, whose state outlives a test and so has to be put back afterwards.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.settings;

namespace Quillo.Tests.settings;

[Collection(SceneCollection.Name)]
public sealed class UtilTests
{
    /// <summary>
    /// A leading # or 0x is dropped and letter case is ignored. Alpha is read only when exactly
    /// eight digits remain: seven or nine digits give the first six with alpha 255. Fewer than six
    /// digits, or a bad digit even in the alpha pair, turn the whole result white.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("FF0000", 255, 0, 0, 255)]
    [InlineData("0xFF000080", 255, 0, 0, 128)]
    [InlineData("#ff000080", 255, 0, 0, 128)]
    [InlineData("#12345", 255, 255, 255, 255)]
    [InlineData("#1234567", 0x12, 0x34, 0x56, 255)]
    [InlineData("#123456789", 0x12, 0x34, 0x56, 255)]
    [InlineData("#GG0000", 255, 255, 255, 255)]
    [InlineData("#FF0000ZZ", 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    public void HexToColorReadsSixOrEightDigitsAndFallsBackToWhite(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r, g, b, a), Util.hexToColor(hex));

    [Theory]
    [InlineData(255, 255, 255, 255, "#FFFFFFFF")]
    [InlineData(10, 0, 171, 128, "#0A00AB80")]
    public void ColorToHexWritesUpperCaseRgba(int r, int g, int b, int a, string expected)
    {
        var color = new Color(r, g, b, a);
        Assert.Equal(expected, Util.colorToHex(color));
        Assert.Equal(color, Util.hexToColor(Util.colorToHex(color)));
    }

    [Fact]
    public void DatesComeBackWithTheirKindAndAbsentOrBrokenOnesReadAsTheLargestDate()
    {
        var store = new MemoryPreferences();
        var local = new DateTime(2026, 12, 23, 14, 5, 6, DateTimeKind.Local);
        var utc = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        Util.saveDate(local, "local", store);
        Util.saveDate(utc, "utc", store);
        store.SetString("broken", "yesterday");
        store.SetString("empty", "");
        // This text parses as a long but lies beyond what a DateTime can hold, so it covers a
        // failure that comes after the number has been read.
        store.SetString("out of range", long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // DateTime equality compares ticks and ignores Kind, so the kind is compared separately.
        Assert.Equal((local, DateTimeKind.Local), (Util.getDate("local", store), Util.getDate("local", store).Kind));
        Assert.Equal((utc, DateTimeKind.Utc), (Util.getDate("utc", store), Util.getDate("utc", store).Kind));
        Assert.All(new[] { "absent", "broken", "empty", "out of range" }, key => Assert.Equal(DateTime.MaxValue, Util.getDate(key, store)));
    }

    [Fact]
    public void DestroyingAllChildrenMidFrameLeavesTheParentEmptyAtOnce()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent");
        var children = Enumerable.Range(0, 3).Select(i => scene.CreateObject("child" + i, parent)).ToArray();
        // The probe calls the helper from inside scene.Update, while the scene is going through
        // its objects, which is when changing the tree is most delicate.
        var probe = scene.CreateObject("probe").AddComponent(new FrameProbe(() => Util.destroyAllChildren(parent)));
        scene.Update(0.1f);

        Assert.True(probe.ran);
        Assert.Empty(parent.Children);
        Assert.All(children, child => Assert.True(child.IsDestroyed));
        // Detached children must not turn up under the scene root instead.
        Assert.DoesNotContain(scene.Root.Children, children.Contains);
    }

    [Fact]
    public void DestroyingRecursivelyRemovesTheWholeTree()
    {
        var scene = new Scene();
        var top = scene.CreateObject("top");
        var middle = scene.CreateObject("middle", top);
        var leaf = scene.CreateObject("leaf", middle);
        Util.destroyObjectRecursively(top);
        Util.destroyGameObject(null);
        // top is already destroyed here, so this call, like the null one before it, must pass
        // without an exception.
        Util.destroyGameObject(top);
        Assert.True(top.IsDestroyed && middle.IsDestroyed && leaf.IsDestroyed);
        Assert.Empty(scene.Root.Children);
    }

    /// <summary>
    /// A draw equal to the percentage is a hit, so 50 against 50 succeeds and 51 fails. The limits
    /// override that comparison: 0 against 0 and -5 against -10 fail although the draw is not
    /// larger, and 150 succeeds even against 1000.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(50, 51, false)]
    [InlineData(0, 0, false)]
    [InlineData(-5, -10, false)]
    [InlineData(100, 100, true)]
    [InlineData(150, 1000, true)]
    [InlineData(1, 0, true)]
    public void ProbabilityAgainstAGivenDraw(int percentage, int draw, bool expected) =>
        Assert.Equal(expected, Util.getProbabilityBoolValue(percentage, draw));

    [Fact]
    public void ProbabilityDrawsFromTheGameRandomSource()
    {
        try
        {
            GameRandom.useSeed(1234);
            var first = Enumerable.Range(0, 200).Select(_ => Util.getProbabilityBoolValue(30)).ToArray();
            GameRandom.useSeed(1234);
            var again = Enumerable.Range(0, 200).Select(_ => Util.getProbabilityBoolValue(30)).ToArray();

            Assert.Equal(first, again);
            // A 30 percent chance over 200 draws averages 60 hits. The fixed seed makes the count
            // repeatable, and the range leaves 20 on either side.
            Assert.InRange(first.Count(hit => hit), 40, 80);
            Assert.All(Enumerable.Range(0, 200), _ => Assert.False(Util.getProbabilityBoolValue(0)));
            Assert.All(Enumerable.Range(0, 200), _ => Assert.True(Util.getProbabilityBoolValue(100)));
        }
        finally
        {
            // Runs even when an assertion fails, so that the fixed seed does not carry over into
            // other tests.
            GameRandom.useUnseeded();
        }
    }

    [Fact]
    public void DictionaryKeysKeepTheMapOrder() =>
        Assert.Equal(["b", "a", "c"], Util.convertDictionaryKeysToArray(new Dictionary<string, int> { ["b"] = 1, ["a"] = 2, ["c"] = 3 }));

    private sealed class FrameProbe(Action onUpdate) : Component
    {
        public bool ran { get; private set; }

        protected internal override void OnUpdate(float deltaTime)
        {
            onUpdate();
            // Set after the callback, so ran stays false if the callback throws.
            ran = true;
        }
    }
}
