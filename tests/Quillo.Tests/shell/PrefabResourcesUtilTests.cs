/*
 * Checks the static load, cache and instantiate calls of PrefabResourcesUtil against a template
 * registered in a headless scene. The constructor first adds the component to the scene, which
 * gives the static calls a current instance whose prefabCache the tests inspect, and then
 * registers a builder under one path. Each test drives the static calls and judges them by object
 * identity, by the cache content or by how often the builder ran.
 */
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;
using Quillo.shell;

namespace Quillo.Tests.shell;

/// <summary>
/// The static current instance is shared by the whole process; xUnit runs tests of one collection
/// one after another, so they don't replace it under each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PrefabResourcesUtilTests
{
    private const string Path = "Prefabs/Screens/Test Screen";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Counts runs of the template builder, which tells making an instance from merely loading the
    /// template.
    /// </summary>
    private int builds;

    public PrefabResourcesUtilTests()
    {
        host.Scene.CreateObject("Managers").AddComponent<PrefabResourcesUtil>();
        host.Scene.Services.Resources.RegisterTemplate(Path, parent =>
        {
            builds++;
            var root = RectTransform.Create(parent.Scene, "Test Screen", parent.RectTransform);
            root.SizeDelta = new(300f, 200f);
            return root.Owner;
        });
    }

    [Fact]
    public void ATemplateIsCachedOnlyWhenAskedAndDroppedByPathOrAll()
    {
        var loaded = PrefabResourcesUtil.loadPrefabInstance(Path);
        Assert.NotNull(loaded);
        // A load without doCache leaves no entry, yet the next load returns the same object, so
        // that identity does not come from this cache.
        Assert.Empty(PrefabResourcesUtil.currentPrefabResourceUtil!.prefabCache);

        Assert.Same(loaded, PrefabResourcesUtil.loadPrefabInstance(Path, doCache: true));
        Assert.Same(loaded, PrefabResourcesUtil.currentPrefabResourceUtil.prefabCache[Path]);
        PrefabResourcesUtil.clearCache("Prefabs/Screens/Other");
        Assert.Single(PrefabResourcesUtil.currentPrefabResourceUtil.prefabCache);
        PrefabResourcesUtil.clearCache(Path);
        Assert.Empty(PrefabResourcesUtil.currentPrefabResourceUtil.prefabCache);

        // The cache was just emptied by path, so it is filled again to give the call without a
        // path something to drop.
        PrefabResourcesUtil.loadPrefabInstance(Path, doCache: true);
        PrefabResourcesUtil.clearCache();
        Assert.Empty(PrefabResourcesUtil.currentPrefabResourceUtil.prefabCache);
    }

    [Fact]
    public void AnInstanceIsMadeUnderItsParentWithItsOwnLayout()
    {
        var parent = host.Canvas.RectTransform!.CreateChild("Parent");

        var first = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(Path, parent.Owner);
        var second = PrefabResourcesUtil.instantiatePrefabInstance(PrefabResourcesUtil.loadPrefabInstance(Path), parent.Owner);

        Assert.Same(parent.Owner, first!.Parent);
        Assert.NotSame(first, second);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(300f, 200f), second!.RectTransform!.SizeDelta);
        // Two loads and two instantiations ran the builder twice, so loading alone builds nothing.
        Assert.Equal(2, builds);
    }

    [Fact]
    public void APathWithoutATemplateYieldsNone()
    {
        // With doCache set, a stored null would show up as an entry; the last assertion checks
        // that a failed load leaves none.
        Assert.Null(PrefabResourcesUtil.loadPrefabInstance(PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH, doCache: true));
        Assert.Null(PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH, host.Canvas.Owner));
        Assert.Null(PrefabResourcesUtil.loadSVGAsset("Images/none"));
        Assert.Empty(PrefabResourcesUtil.currentPrefabResourceUtil!.prefabCache);
    }

    [Fact]
    public void AVectorImageIsReadAsTextAndNeverCached()
    {
        host.Scene.Services.Resources.RegisterText("Images/suit", "<svg/>");

        Assert.Equal("<svg/>", PrefabResourcesUtil.loadSVGAsset("Images/suit", doCache: true));
        Assert.Empty(PrefabResourcesUtil.currentPrefabResourceUtil!.prefabCache);
    }

    /// <summary>
    /// The double space in "Draw  Card" and the spelling "Accordian" belong to the expected
    /// resource names, so tidying up one of these constants makes the comparison fail.
    /// </summary>
    public static TheoryData<string, string> Spellings => new()
    {
        { PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_DRAW_CARD_SCREEN_PREFAB_PATH, "Prefabs/Screens/Tutorial/Tutorial Screen - Draw  Card" },
        { PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_ACCORDION_TIP_SCREEN_PREFAB_PATH, "Prefabs/Screens/Tutorial/Phase - Accordian Tip" },
        { PrefabResourcesUtil.OPTIONS_SCREEN_PREFAB_PATH, "Prefabs/Screens/Settings Screen" },
        { PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, "Prefabs/Screens/Menu List" },
    };

    [Theory]
    [MemberData(nameof(Spellings))]
    public void TheResourceNamesAreSpelledAsTheResourcesAre(string constant, string resourceName)
    {
        Assert.Equal(resourceName, constant);
    }
}
