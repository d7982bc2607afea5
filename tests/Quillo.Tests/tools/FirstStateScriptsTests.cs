/*
 * Pins down two components that act once, on the first frame after they are added: one scales an
 * element to zero, the other deactivates its own object. Each test adds the component, steps the
 * headless host and then, where it matters, undoes the effect and steps again to show it is not
 * repeated.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.tools;

namespace Quillo.Tests.tools;

public sealed class FirstStateScriptsTests
{
    [Fact]
    public void ALaidOutElementIsScaledToNothingOnItsFirstFrameOnly()
    {
        using var host = new HeadlessHost();
        var rect = host.Canvas.RectTransform!.CreateChild("badge");
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        rect.Owner.AddComponent<InitialNoScaleScript>();
        // Adding the component must not change the scale yet; the work waits for the first step.
        Assert.Equal(new Vector3(2f, 2f, 1f), rect.LocalScale);

        host.Step();
        Assert.Equal(Vector3.Zero, rect.LocalScale);

        rect.LocalScale = Vector3.One;
        host.Step();
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void AnElementWithoutALayoutRectangleIsLeftAsItIs()
    {
        using var host = new HeadlessHost();
        var plain = host.Scene.CreateObject("plain");
        plain.AddComponent<InitialNoScaleScript>();

        host.Step();

        Assert.Null(plain.RectTransform);
        // A missing rectangle must not surface as a fault recorded by the host.
        Assert.Empty(host.Faults);
        Assert.True(plain.ActiveSelf);
    }

    [Fact]
    public void AnElementDeactivatesItselfOnItsFirstFrameAndStaysActivatableAfterwards()
    {
        using var host = new HeadlessHost();
        var panel = host.Canvas.RectTransform!.CreateChild("panel").Owner;
        panel.AddComponent<DeactivateSelfAtStartScript>();
        Assert.True(panel.ActiveSelf);

        host.Step();
        Assert.False(panel.ActiveSelf);

        panel.SetActive(true);
        host.Step();
        Assert.True(panel.ActiveSelf);
    }
}
