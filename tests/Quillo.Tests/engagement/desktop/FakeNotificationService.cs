/*
 * Plays the desktop's notification service on a private bus, so that a notifier can be tested over
 * real D-Bus messages. StartAsync connects, installs the handler and then claims the well-known
 * name; HandleMethodAsync decodes each Notify call and answers with a fresh id. Only the first
 * call's contents are kept, and a test awaits them through FirstNotification.
 */
using Tmds.DBus.Protocol;

namespace Quillo.Tests.engagement.desktop;

/// <summary>A notification service of the test's own on a bus: it owns org.freedesktop.Notifications and records every Notify.</summary>
internal sealed class FakeNotificationService : IPathMethodHandler, IDisposable
{
    public sealed record Notified(string AppName, uint ReplacesId, string Icon, string Summary, string Body, string[] Actions, Dictionary<string, VariantValue> Hints, int Timeout);

    private readonly DBusConnection connection;
    /// <summary>
    /// Continuations run asynchronously so that a waiting test does not resume inside the
    /// connection's message handling.
    /// </summary>
    private readonly TaskCompletionSource<Notified> first = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private uint lastId;

    private FakeNotificationService(DBusConnection connection)
    {
        this.connection = connection;
    }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>The first notification the service received.</summary>
    public Task<Notified> FirstNotification => first.Task;

    public static async Task<FakeNotificationService> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new FakeNotificationService(connection);
        // The handler goes in before the name is requested, so a client that finds the name also
        // finds the method.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default);
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        // The signature lists the arguments in order: application, replaced id, icon, summary,
        // body, actions, hints and timeout. Anything else gets an unknown-method error.
        if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify" || request.SignatureAsString != "susssasa{sv}i")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        var reader = request.GetBodyReader();
        // The reads must keep the signature's order; C# evaluates constructor arguments from left
        // to right, which guarantees it.
        var notified = new Notified(reader.ReadString(), reader.ReadUInt32(), reader.ReadString(), reader.ReadString(), reader.ReadString(),
            reader.ReadArrayOfString(), reader.ReadDictionaryOfStringToVariantValue(), reader.ReadInt32());
        using var writer = context.CreateReplyWriter("u");
        // Incrementing first makes the first id 1; in this protocol 0 means no notification.
        writer.WriteUInt32(++lastId);
        context.Reply(writer.CreateMessage());
        // TrySetResult, unlike SetResult, does not throw when a second notification arrives.
        first.TrySetResult(notified);
        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();
}
