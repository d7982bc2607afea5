/*
 * Checks how key presses travel through the scene's keyboard service on a headless host. Handlers
 * form a stack: the one added last is asked first, and returning true from OnKeyDown stops the key
 * there. A press is queued and only takes effect in the host's next step, which is also the only
 * time the back key reads as pressed.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using KeyboardInput = Quillo.Engine.Hosting.KeyboardInput;

namespace Quillo.Tests.Engine.Hosting;

[Collection(SceneCollection.Name)]
public class KeyboardInputTests
{
    private readonly HeadlessHost host = new();

    private KeyboardInput Keyboard => host.Scene.Services.Keyboard;

    [Fact]
    public void TheLatestHandlerGetsTheKeyFirstAndCanKeepIt()
    {
        var got = new List<string>();
        Keyboard.AddHandler(new Handler("home", got, keeps: false));
        Keyboard.AddHandler(new Handler("dialog", got, keeps: true));

        host.PressKey(Keys.Escape);

        Assert.Equal(["dialog Escape"], got);
    }

    /// <summary>
    /// The removal between the two presses matters: Enter must reach only the handler that is still
    /// registered.
    /// </summary>
    [Fact]
    public void AKeyNotKeptGoesOnToEarlierHandlers()
    {
        var got = new List<string>();
        Keyboard.AddHandler(new Handler("home", got, keeps: false));
        var screen = new Handler("screen", got, keeps: false);
        Keyboard.AddHandler(screen);

        host.PressKey(Keys.Space);
        Keyboard.RemoveHandler(screen);
        host.PressKey(Keys.Enter);

        Assert.Equal(["screen Space", "home Space", "home Enter"], got);
    }

    /// <summary>
    /// BackPressed is still false straight after Press, because delivery waits for a step. The
    /// ticker samples it inside each update, giving true and then false.
    /// </summary>
    [Fact]
    public void TheBackKeyIsSeenDuringTheUpdateThatDeliversItOnly()
    {
        Keyboard.Press(Keys.Escape);
        Assert.False(Keyboard.BackPressed);
        var seen = new List<bool>();
        host.Scene.AddTicker(_ => seen.Add(Keyboard.BackPressed));

        host.Step();
        host.Step();

        Assert.Equal([true, false], seen);
    }

    private sealed class Handler(string name, List<string> got, bool keeps) : IKeyHandler
    {
        public bool OnKeyDown(Keys key)
        {
            got.Add($"{name} {key}");
            return keeps;
        }
    }
}
