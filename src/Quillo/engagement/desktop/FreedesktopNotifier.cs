using Quillo.Engine.Diagnostics;
using Tmds.DBus.Protocol;

namespace Quillo.engagement.desktop;

/// <summary>
/// Desktop notifications through the freedesktop notification service (org.freedesktop.Notifications on
/// the session bus). Without a session bus it never connects; once the bus or the service fails it says
/// so in one log line and stays silent for the rest of the run.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string SERVICE_NAME = "org.freedesktop.Notifications";
    public const string OBJECT_PATH = "/org/freedesktop/Notifications";
    public const string APP_NAME = "Quillo";

    /// <summary>Let the notification service decide how long it stays.</summary>
    private const int DEFAULT_EXPIRY = -1;

    private readonly string? busAddress;
    private readonly object gate = new();
    private DBusConnection? connection;
    private Task<DBusConnection>? connecting;
    private bool unavailable;

    /// <param name="busAddress">The session bus address; none (or empty) when there is no session bus.</param>
    public FreedesktopNotifier(string? busAddress)
    {
        this.busAddress = busAddress;
    }

    /// <summary>The notifier of the user's own session bus.</summary>
    public static FreedesktopNotifier forSessionBus() => new(DBusAddress.Session);

    /// <summary>True once a notification has failed or was disposed of, and from the start when there is no bus to try.</summary>
    public bool isUnavailable
    {
        get
        {
            lock (gate)
            {
                return unavailable || string.IsNullOrEmpty(busAddress);
            }
        }
    }

    public Task<bool> show(string title, string body, bool playSound)
    {
        lock (gate)
        {
            if (unavailable)
            {
                return Task.FromResult(false);
            }
            if (string.IsNullOrEmpty(busAddress))
            {
                unavailable = true;
                Log.Info("reminders are not shown on the desktop: there is no session bus");
                return Task.FromResult(false);
            }
        }
        return Task.Run(() => sendAsync(title, body, playSound));
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection?.Dispose();
            connection = null;
            connecting = null;
            unavailable = true;
        }
    }

    private async Task<bool> sendAsync(string title, string body, bool playSound)
    {
        try
        {
            var bus = await connectAsync().ConfigureAwait(false);
            await bus.CallMethodAsync(notifyMessage(bus, title, body, playSound), (message, _) => message.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            return true;
        }
        catch (Exception e)
        {
            // This runs in the background where nothing may escape; any failure of the bus or the
            // service means the desktop cannot show reminders in this run.
            lock (gate)
            {
                if (!unavailable)
                {
                    unavailable = true;
                    Log.Info($"reminders are not shown on the desktop: the notification service cannot be reached ({e.Message})");
                }
            }
            return false;
        }
    }

    private Task<DBusConnection> connectAsync()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(unavailable, this);
            return connecting ??= openAsync(connection = new DBusConnection(busAddress!));
        }
    }

    private static async Task<DBusConnection> openAsync(DBusConnection bus)
    {
        await bus.ConnectAsync().ConfigureAwait(false);
        return bus;
    }

    private static MessageBuffer notifyMessage(DBusConnection bus, string title, string body, bool playSound)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: SERVICE_NAME, path: OBJECT_PATH, @interface: SERVICE_NAME, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(APP_NAME);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = new Dictionary<string, VariantValue>();
        if (!playSound)
        {
            hints["suppress-sound"] = VariantValue.Bool(true);
        }
        writer.WriteDictionary(hints);
        writer.WriteInt32(DEFAULT_EXPIRY);
        return writer.CreateMessage();
    }
}
