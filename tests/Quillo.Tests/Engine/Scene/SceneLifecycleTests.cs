/*
 * Checks when the scene calls a component's lifecycle methods and how it treats objects that are
 * created, destroyed, switched off or failing along the way. LifecycleLog components write their
 * calls into one shared list, so the order across objects can be compared as a whole. Creating and
 * enabling happen as soon as a component is added to an active object, while the first-frame and
 * update calls come from scene.Update. Destroying during an update is finished only at its end.
 */
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Scenes;

/// <summary>
/// Test classes in the same xUnit collection don't run in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public class SceneLifecycleTests
{
    private readonly Quillo.Engine.Scene.Scene scene = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// All first-frame calls come before the first update call, so a component can rely on the
    /// others having started. The timeline callback follows the component updates and fires once.
    /// Destroy outside an update takes effect at once, and b gets no further calls.
    /// </summary>
    [Fact]
    public void CallsComeInTheDocumentedOrder()
    {
        var a = scene.CreateObject("A").AddComponent(new LifecycleLog { Calls = calls, Label = "a" });
        scene.CreateObject("B").AddComponent(new LifecycleLog { Calls = calls, Label = "b" });
        new Timeline(scene).InsertCallback(0f, () => calls.Add("timeline"));

        scene.Update(0.1f);
        scene.Update(0.1f);
        a.Owner.Destroy();

        Assert.Equal(
            [
                "a create", "a enable", "b create", "b enable",
                "a first frame", "b first frame", "a update", "b update", "timeline",
                "a update", "b update",
                "a disable", "a destroy",
            ],
            calls);
    }

    /// <summary>
    /// The child is created and enabled within the spawner's update but gets neither its first
    /// frame nor an update until the next one. There its first frame comes before the spawner's
    /// update.
    /// </summary>
    [Fact]
    public void ObjectsMadeDuringAnUpdateStartOnTheNextOne()
    {
        var spawner = scene.CreateObject("Spawner").AddComponent(new LifecycleLog { Calls = calls, Label = "spawner" });
        spawner.OnEachUpdate = () =>
        {
            // Clearing the action first makes it run once; otherwise the second update would spawn
            // another child.
            spawner.OnEachUpdate = null;
            scene.CreateObject("Child").AddComponent(new LifecycleLog { Calls = calls, Label = "child" });
        };

        scene.Update(0.1f);
        calls.Add("--");
        scene.Update(0.1f);

        Assert.Equal(
            ["spawner create", "spawner enable", "spawner first frame", "spawner update", "child create", "child enable", "--",
             "child first frame", "spawner update", "child update"],
            calls);
    }

    /// <summary>
    /// Destroy disables the subtree immediately but leaves it attached until the update ends, which
    /// is why the child is still listed between its disable and destroy calls. The child updates
    /// before the killer because it was created earlier.
    /// </summary>
    [Fact]
    public void DestroyingDuringAnUpdateWaitsForItsEnd()
    {
        var victim = scene.CreateObject("Victim");
        var child = scene.CreateObject("Child", victim);
        child.AddComponent(new LifecycleLog { Calls = calls, Label = "child" });
        var killer = scene.CreateObject("Killer").AddComponent(new LifecycleLog { Calls = calls, Label = "killer" });
        // This update gets the first-frame calls out of the way, so that the list holds only the
        // update under test after it is cleared.
        scene.Update(0.1f);
        calls.Clear();
        killer.OnEachUpdate = () =>
        {
            killer.OnEachUpdate = null;
            victim.Destroy();
            calls.Add($"still a child: {victim.Children.Count == 1}");
        };

        scene.Update(0.1f);

        Assert.Equal(["child update", "killer update", "child disable", "still a child: True", "child destroy"], calls);
        Assert.True(victim.IsDestroyed);
        Assert.Null(victim.Parent);
        Assert.DoesNotContain(victim, scene.Root.Children);
    }

    /// <summary>
    /// Creation isn't held back by an inactive parent, but enabling and the first frame are, and
    /// two updates pass without a call. Switching the parent off again disables the component at
    /// once, and the last update adds nothing.
    /// </summary>
    [Fact]
    public void AComponentOnAnInactiveObjectStartsWhenFirstActive()
    {
        var holder = scene.CreateObject("Holder");
        holder.SetActive(false);
        var sleeper = scene.CreateObject("Sleeper", holder).AddComponent(new LifecycleLog { Calls = calls, Label = "sleeper" });

        scene.Update(0.1f);
        scene.Update(0.1f);
        calls.Add("--");
        holder.SetActive(true);
        scene.Update(0.1f);
        holder.SetActive(false);
        scene.Update(0.1f);

        Assert.Equal(["sleeper create", "--", "sleeper enable", "sleeper first frame", "sleeper update", "sleeper disable"], calls);
        Assert.False(sleeper.IsActive);
    }

    /// <summary>
    /// The broken component is added first, so its exception comes before the other's turn in the
    /// same update. The scene catches it, reports one fault naming the component type and object,
    /// and carries on.
    /// </summary>
    [Fact]
    public void AFailingComponentDoesNotStopTheFrame()
    {
        var broken = scene.CreateObject("Broken").AddComponent(new LifecycleLog { Calls = calls, Label = "broken" });
        broken.OnEachUpdate = () => throw new InvalidOperationException("boom");
        scene.CreateObject("Fine").AddComponent(new LifecycleLog { Calls = calls, Label = "fine" });

        var faults = new List<Quillo.Engine.Scene.SceneFault>();
        scene.FaultReported += faults.Add;

        scene.Update(0.1f);

        Assert.Contains("fine update", calls);
        Assert.Equal("update of LifecycleLog on 'Broken'", Assert.Single(faults).What);
    }

    /// <summary>
    /// Moving a parent under its own child would make a cycle cut off from the root. Both moves
    /// throw.
    /// </summary>
    [Fact]
    public void AnObjectCannotMoveIntoItsOwnSubtreeOrAnotherScene()
    {
        var parent = scene.CreateObject("Parent");
        var child = scene.CreateObject("Child", parent);
        var elsewhere = new Quillo.Engine.Scene.Scene().CreateObject("Elsewhere");

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(elsewhere));
    }

    /// <summary>
    /// AddComponent still returns the component, but it gets no lifecycle call at all, not even
    /// create.
    /// </summary>
    [Fact]
    public void AComponentAddedToADestroyedObjectStaysInert()
    {
        var gone = scene.CreateObject("Gone");
        gone.Destroy();

        var late = gone.AddComponent(new LifecycleLog { Calls = calls, Label = "late" });
        scene.Update(0.1f);

        Assert.Empty(calls);
        Assert.False(late.IsActive);
    }

    [Fact]
    public void TheRectTransformShortcutFollowsTheComponent()
    {
        var rect = RectTransform.Create(scene, "Panel");
        var image = rect.Owner.AddComponent<Image>();

        Assert.Same(rect, rect.Owner.RectTransform);
        Assert.Same(rect, image.RectTransform);
        Assert.Single(rect.Owner.Components, c => c is RectTransform);
    }
}
