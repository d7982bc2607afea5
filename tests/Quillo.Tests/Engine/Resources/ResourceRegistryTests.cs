/*
 * Checks how resources are looked up by path: text from registered entries first and then from
 * files under a base directory, and templates from registered builder functions. A lookup that
 * finds nothing or a path that isn't allowed gives null rather than an exception. The text tests
 * use a temporary directory made in the constructor and removed in Dispose, while the template
 * tests use a scene's own registry.
 */
using Quillo.Engine.Resources;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Resources;

[Collection(SceneCollection.Name)]
public sealed class ResourceRegistryTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps test instances from sharing, and deleting, the same directory.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "quillo-resources-" + Guid.NewGuid().ToString("N"));

    public ResourceRegistryTests()
    {
        Directory.CreateDirectory(Path.Combine(directory, "Localizations", "en_US"));
        File.WriteAllText(Path.Combine(directory, "Localizations", "en_US", "en_US.json"), "{\"a\":1}");
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void NothingRegisteredYieldsNull()
    {
        var registry = new ResourceRegistry(directory);

        Assert.Null(registry.LoadTemplate("Prefabs/Screens/Home Screen"));
        Assert.Null(registry.LoadText("Localizations/de_DE/de_DE"));
    }

    /// <summary>
    /// The file on disk is en_US.json, but callers leave the extension out.
    /// </summary>
    [Fact]
    public void TextFilesAreFoundByPathWithoutExtension()
    {
        var registry = new ResourceRegistry(directory);

        Assert.Equal("{\"a\":1}", registry.LoadText("Localizations/en_US/en_US"));
    }

    [Fact]
    public void RegisteredTextComesBeforeTheDisk()
    {
        var registry = new ResourceRegistry(directory);
        registry.RegisterText("Localizations/en_US/en_US", "{}");

        Assert.Equal("{}", registry.LoadText("Localizations/en_US/en_US"));
    }

    /// <summary>
    /// The registry is rooted one level below the directory holding outside.txt, so both paths with
    /// dots point at a file that really exists, and null shows they were refused rather than just
    /// not found. The wildcard and double-slash rows likewise come close to the existing en_US
    /// file.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("en_US/../../outside")]
    [InlineData("/etc/hostname")]
    [InlineData("*/en_US")]
    [InlineData("en_US//en_US")]
    [InlineData("")]
    public void PathsLeavingTheDirectoryYieldNull(string path)
    {
        File.WriteAllText(Path.Combine(directory, "outside.txt"), "not a resource");

        Assert.Null(new ResourceRegistry(Path.Combine(directory, "Localizations")).LoadText(path));
    }

    /// <summary>
    /// The builder runs again for each Instantiate call, so the two results are separate objects,
    /// both attached to the container. The position set in the builder must survive instantiation.
    /// </summary>
    [Fact]
    public void TemplatesMakeANewInstanceUnderTheParentEachTime()
    {
        var scene = new Quillo.Engine.Scene.Scene();
        var registry = scene.Services.Resources;
        registry.RegisterTemplate("Prefabs/Screens/Menu List", parent =>
        {
            var root = RectTransform.Create(scene, "Menu", parent.RectTransform);
            root.AnchoredPosition = new(0f, 100f);
            return root.Owner;
        });
        var container = RectTransform.Create(scene, "Screens");

        var template = registry.LoadTemplate("Prefabs/Screens/Menu List")!;
        var first = template.Instantiate(container.Owner);
        var second = template.Instantiate(container.Owner);

        Assert.NotSame(first, second);
        Assert.Equal(2, container.Owner.Children.Count);
        Assert.Equal(new(0f, 100f), first!.RectTransform!.AnchoredPosition);
    }

    /// <summary>
    /// The builder's exception doesn't reach the caller: Instantiate returns null and the scene
    /// reports one fault naming the template. The listener has to be attached before Instantiate
    /// for the fault to be seen.
    /// </summary>
    [Fact]
    public void AFailingTemplateYieldsNull()
    {
        var scene = new Quillo.Engine.Scene.Scene();
        var template = scene.Services.Resources.RegisterTemplate("Broken", _ => throw new InvalidOperationException("no"));

        var faults = new List<Quillo.Engine.Scene.SceneFault>();
        scene.FaultReported += faults.Add;

        Assert.Null(template.Instantiate(scene.Root));
        Assert.Equal("building template 'Broken'", Assert.Single(faults).What);
    }
}
