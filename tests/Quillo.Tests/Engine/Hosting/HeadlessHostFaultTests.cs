/*
 * Checks that an exception thrown by scene code reaches the test that caused it. The host records
 * a fault while the scene runs, then throws SceneFaultsException from the host call that ran the
 * code, or from Dispose if no such call did. Faulty supplies failures in lifecycle, key and click
 * handlers, and Provoke sets up the others and makes the call that triggers each. After
 * ExpectFaults the host no longer throws, and the test reads Faults itself.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Hosting;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with others in
/// the scene collection.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HeadlessHostFaultTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Runs after every test, including those that have already disposed the host. A second Dispose
    /// must therefore not throw the same faults again.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("first frame", "first frame of Faulty on 'Faulty'")]
    [InlineData("update", "update of Faulty on 'Faulty'")]
    [InlineData("ticker", "frame ticker")]
    [InlineData("tween", "tween complete callback")]
    [InlineData("timeline", "tween timeline callback")]
    [InlineData("key", "key handler Faulty on Escape")]
    [InlineData("click", "pointer click handler Faulty")]
    [InlineData("listener", "UI listener of Button on 'Control'")]
    [InlineData("toggle", "UI listener of Toggle on 'Control'")]
    [InlineData("destroy", "destroying Faulty on 'Faulty'")]
    [InlineData("template", "building template 'Broken'")]
    public void AFailureAnywhereFailsTheCallThatRanIt(string where, string reported)
    {
        var element = host.Canvas.RectTransform!.CreateChild("Faulty");
        element.Owner.AddComponent<Image>();
        // Throws only if the case names one of its own places. For "ticker", "tween" and the like
        // it stays quiet and Provoke supplies the exception.
        element.Owner.AddComponent(new Faulty { ThrowsIn = where });
        host.Scene.Services.Keyboard.AddHandler(element.Owner.GetComponent<Faulty>()!);

        var failure = Assert.Throws<SceneFaultsException>(() => Provoke(where, element));

        // In the update case every frame would fail, so a single fault also shows that the host
        // stopped after the first.
        var fault = Assert.Single(failure.Faults);
        Assert.Equal(reported, fault.What);
        Assert.Contains(reported, failure.Message);
        Assert.IsType<InvalidOperationException>(fault.Exception);
    }

    [Fact]
    public void AdvanceStopsAfterTheFrameThatFailedAndThrowsOnlyOnce()
    {
        // Counts the runs of the 0.5 s callback, which must stay at zero until the second Advance.
        var failures = 0;
        new Timeline(host.Scene).InsertCallback(0.1f, () => throw Faulty.Boom("callback"))
            .InsertCallback(0.5f, () => failures++);

        Assert.Throws<SceneFaultsException>(() => host.Advance(1f));

        // The callback at 0.1 s falls in the sixth frame of 1/60 s, and the rest of the requested
        // second is dropped.
        Assert.Equal(6, host.Frames);
        Assert.Equal(0, failures);
        host.Advance(1f);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void AFaultOutsideAnyHostCallFailsAtDispose()
    {
        var button = host.Canvas.RectTransform!.CreateChild("Button").Owner.AddComponent<Button>();
        button.OnClick.AddListener(() => throw Faulty.Boom("listener"));

        // Invoked directly, without a host call around it, so the fault is only recorded here and
        // waits for Dispose.
        button.OnClick.Invoke();

        var failure = Assert.Throws<SceneFaultsException>(host.Dispose);
        Assert.Equal("UI listener of Button on 'Button'", Assert.Single(failure.Faults).What);
    }

    [Fact]
    public void ATestThatExpectsFaultsReadsThemAndTheFrameGoesOn()
    {
        var later = new List<string>();
        host.Canvas.RectTransform!.CreateChild("Faulty").Owner.AddComponent(new Faulty { ThrowsIn = "update" });
        host.Scene.AddTicker(_ => later.Add("ticker"));
        // Has to come before Advance, which would otherwise throw after the first frame.
        host.ExpectFaults();

        host.Advance(3 * host.FrameStep);

        Assert.Equal(3, host.Faults.Count);
        Assert.All(host.Faults, fault => Assert.Equal("boom in update", fault.Exception.Message));
        // Each fault carries the scene time of its frame, the first being 1/60 and not 0. The
        // tolerance absorbs rounding in the summed steps.
        Assert.Equal(host.Faults.Select(fault => fault.Time), [1 / 60.0, 2 / 60.0, 3 / 60.0], (a, b) => Math.Abs(a - b) < 1e-6);
        // The ticker ran in all three frames although an update threw in each.
        Assert.Equal(3, later.Count);
    }

    /// <summary>
    /// Makes a 50 by 50 child with an image for the tap to hit. Its name is part of both the path
    /// tapped and the expected fault text.
    /// </summary>
    private static Quillo.Engine.Scene.SceneObject Control(RectTransform parent)
    {
        var control = parent.CreateChild("Control");
        control.SizeDelta = new Vector2(50f, 50f);
        control.Owner.AddComponent<Image>();
        return control.Owner;
    }

    /// <summary>
    /// Makes the failure named by the case happen inside a host call, since that call is what must
    /// throw.
    /// </summary>
    private void Provoke(string where, RectTransform element)
    {
        switch (where)
        {
            case "ticker":
                host.Scene.AddTicker(_ => throw Faulty.Boom("ticker"));
                host.Step();
                break;
            case "tween":
                var value = 0f;
                Tween.To(host.Scene, () => value, v => value = v, 1f, 0.05f).OnComplete = () => throw Faulty.Boom("tween");
                // 0.1 s is twice the tween's length, so it completes within this call.
                host.Advance(0.1f);
                break;
            case "timeline":
                new Timeline(host.Scene).InsertCallback(0f, () => throw Faulty.Boom("timeline"));
                host.Step();
                break;
            case "key":
                host.PressKey(Keys.Escape);
                break;
            case "click":
                host.Tap(element);
                break;
            case "listener":
                Control(element).AddComponent<Button>().OnClick.AddListener(() => throw Faulty.Boom("listener"));
                host.Tap("Faulty/Control");
                break;
            case "toggle":
                Control(element).AddComponent<Toggle>().OnValueChanged.AddListener(_ => throw Faulty.Boom("toggle"));
                host.Tap("Faulty/Control");
                break;
            case "destroy":
                // Tearing down the scene is what calls OnDestroy.
                host.Dispose();
                break;
            case "template":
                host.Scene.Services.Resources.RegisterTemplate("Broken", _ => throw Faulty.Boom("template")).Instantiate(element.Owner);
                host.Step();
                break;
            default:
                // Covers "first frame" and "update", where simply running frames makes Faulty
                // throw.
                host.Advance(0.1f);
                break;
        }
    }
}
