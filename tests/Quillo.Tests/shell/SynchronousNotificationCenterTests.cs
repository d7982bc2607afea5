/*
 * Pins down how SynchronousNotificationCenter stores observers and walks them during a post. The
 * constructor puts a center into a new scene, the tests register and post through static methods,
 * and callbacks append their names to one list whose order is then compared. Several tests change
 * the registrations from inside a callback, where the result depends on an index moving over the
 * live list. Dispose destroys the center's object, because the center is reached through a static
 * reference that would otherwise outlive the test.
 */
using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.Tests.shell;

[Collection(SceneCollection.Name)]
public sealed class SynchronousNotificationCenterTests : IDisposable
{
    private const string NAME = "TEST_NOTIFICATION";
    private const string OTHER_NAME = "OTHER_TEST_NOTIFICATION";

    private readonly SceneObject centerObject;
    private readonly List<string> calls = [];

    public SynchronousNotificationCenterTests()
    {
        centerObject = new Scene().CreateObject("center");
        centerObject.AddComponent<SynchronousNotificationCenter>();
    }

    /// <summary>
    /// In the test that destroys the center itself this is a second Destroy on the same object.
    /// </summary>
    public void Dispose() => centerObject.Destroy();

    /// <summary>
    /// Returns a callback that ignores the notification and logs the given name, so the list shows
    /// who was called and in which order.
    /// </summary>
    private Action<Notification> record(string who) => _ => calls.Add(who);

    [Fact]
    public void PostingANameWithNoListOrAnEmptyListCallsNothing()
    {
        var a = new object();
        // The name has no list at this point; registering and deregistering then leaves an empty
        // one, so the second post covers the other case.
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.registerForNotification(a, NAME, record("a"));
        SynchronousNotificationCenter.deregisterForNotification(a, NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Empty(calls);
    }

    [Fact]
    public void ObserversAreCalledInRegistrationOrderWithOneSharedRecord()
    {
        var received = new List<Notification>();
        var data = new Dictionary<string, object?> { ["k"] = 1 };
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, received.Add);
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, n => { received.Add(n); calls.Add("second"); });
        SynchronousNotificationCenter.dispatchNotification(NAME, data);
        Assert.Equal(2, received.Count);
        // One Notification is made per post and handed to each observer, so a change made by one
        // is visible to those after it.
        Assert.Same(received[0], received[1]);
        Assert.Equal(NAME, received[0].notificationType);
        Assert.Same(data, received[0].data);
    }

    [Fact]
    public void TwiceRegisteredIsCalledTwiceAndOneDeregistrationRemovesBoth()
    {
        var a = new object();
        SynchronousNotificationCenter.registerForNotification(a, NAME, record("a"));
        SynchronousNotificationCenter.registerForNotification(a, NAME, record("a"));
        SynchronousNotificationCenter.registerForNotification(a, OTHER_NAME, record("a-other"));
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["a", "a"], calls);

        // Removal goes by the pair of observer and name: both entries under NAME go at once, while
        // the one under OTHER_NAME stays and answers the later post.
        SynchronousNotificationCenter.deregisterForNotification(a, NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.dispatchNotification(OTHER_NAME);
        Assert.Equal(["a", "a", "a-other"], calls);
    }

    [Fact]
    public void DeregistrationKeepsTheOrderOfOthersAndComparesByIdentity()
    {
        // Both objects claim equality with anything, so a removal based on Equals would also take
        // b1 and b2 and leave the log empty.
        var a = new EqualToEverything();
        var b = new EqualToEverything();
        SynchronousNotificationCenter.registerForNotification(b, NAME, record("b1"));
        SynchronousNotificationCenter.registerForNotification(a, NAME, record("a"));
        SynchronousNotificationCenter.registerForNotification(b, NAME, record("b2"));
        SynchronousNotificationCenter.deregisterForNotification(a, NAME);
        // Null matches neither of the remaining entries, so this call removes nothing.
        SynchronousNotificationCenter.deregisterForNotification(null, NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["b1", "b2"], calls);
    }

    [Fact]
    public void AnEntryRegisteredByTheLastObserverDuringThePostWaitsForTheNextPost()
    {
        var first = new object();
        var phase = new object();
        SynchronousNotificationCenter.registerForNotification(first, NAME, record("first"));
        // The list is [first, phase] and the cursor stands at 1. Removing phase and appending its
        // successor gives [first, phase 2], with the new entry again at 1. The cursor then moves
        // to 2, past the end, so phase 2 has to wait for the next post.
        SynchronousNotificationCenter.registerForNotification(phase, NAME, _ =>
        {
            calls.Add("phase 1");
            SynchronousNotificationCenter.deregisterForNotification(phase, NAME);
            SynchronousNotificationCenter.registerForNotification(phase, NAME, record("phase 2"));
        });
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["first", "phase 1"], calls);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["first", "phase 1", "first", "phase 2"], calls);
    }

    [Fact]
    public void RemovingAnEarlierEntryDuringThePostSkipsTheNextOne()
    {
        // The walk is over the live list: after removing an entry before it, the list shifts left under the cursor.
        var a = new object();
        var b = new object();
        SynchronousNotificationCenter.registerForNotification(a, NAME, _ =>
        {
            calls.Add("a");
            SynchronousNotificationCenter.deregisterForNotification(a, NAME);
        });
        SynchronousNotificationCenter.registerForNotification(b, NAME, record("b"));
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, record("c"));
        SynchronousNotificationCenter.dispatchNotification(NAME);
        // Traced: [a, b, c] becomes [b, c] while the cursor is at 0; it moves on to 1, which is
        // now c, and b misses this post. An observer that deregisters itself while handling a post
        // therefore costs its successor that call.
        Assert.Equal(["a", "c"], calls);
    }

    [Fact]
    public void AnEntryAppendedByAnEarlierObserverIsCalledInTheSamePost()
    {
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ =>
        {
            calls.Add("a");
            // Limits the append to the first call, when the log holds just "a". The new entry
            // lands at index 2 while the cursor is at 0, and since the end of the list is checked
            // afresh on each step, it is reached after b.
            if (calls.Count == 1)
            {
                SynchronousNotificationCenter.registerForNotification(new object(), NAME, record("late"));
            }
        });
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, record("b"));
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["a", "b", "late"], calls);
    }

    [Fact]
    public void AnObserverWithNoObjectOrNoCallbackIsStoredButNeverCalled()
    {
        SynchronousNotificationCenter.registerForNotification(null, NAME, record("no object"));
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, null);
        // A valid entry behind the two that can't be called shows that the walk passes over them
        // instead of stopping.
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, record("b"));
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["b"], calls);
    }

    [Fact]
    public void AThrowingObserverStopsOnlyThatPost()
    {
        // The callback captures this variable, so setting it to false later cures the same
        // registered observer without registering it again.
        var fail = true;
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ =>
        {
            calls.Add("thrower");
            if (fail)
            {
                throw new InvalidOperationException("observer failed");
            }
        });
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, record("b"));

        var faults = new List<SceneFault>();
        // The exception does not reach the caller of dispatchNotification; it arrives as a fault
        // of the scene that holds the center, so the handler must be attached before the post.
        centerObject.Scene.FaultReported += faults.Add;
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(["thrower"], calls);
        Assert.Equal($"notification {NAME} callback", Assert.Single(faults).What);

        fail = false;
        SynchronousNotificationCenter.dispatchNotification(NAME);
        // The first post logged "thrower" and ended there; the second adds "thrower" and "b", so
        // the failure removed neither entry.
        Assert.Equal(["thrower", "thrower", "b"], calls);
    }

    [Fact]
    public void WithoutACenterRegistrationsAndPostsAreLost()
    {
        centerObject.Destroy();
        // With no center the registration is dropped, not kept for later: the center created below
        // knows nothing of it, and its post leaves the log empty.
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, record("lost"));
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Null(SynchronousNotificationCenter.defaultNotificationCenter);

        new Scene().CreateObject("new center").AddComponent<SynchronousNotificationCenter>();
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Empty(calls);
    }

    private sealed class EqualToEverything
    {
        public override bool Equals(object? obj) => true;

        /// <summary>
        /// Objects that are equal must have equal hash codes, and here all are equal, so the code
        /// has to be a constant.
        /// </summary>
        public override int GetHashCode() => 0;
    }
}
