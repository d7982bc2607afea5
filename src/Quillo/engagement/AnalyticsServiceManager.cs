using Quillo.engagement.desktop;
using Quillo.Engine.Scene;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.engagement;

/// <summary>
/// Holds the two analytics services and starts the remote one. Its dependency check may finish on another
/// thread: the result is only stored there, and the main thread posts it on its next frame, then posts it
/// again as the non-async notification. Until the check has succeeded no event reaches the remote service.
/// </summary>
public sealed class AnalyticsServiceManager : Component
{
    public const string ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION = "ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION";
    public const string ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NON_ASYNC_NOTIFICATION = "ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NON_ASYNC_NOTIFICATION";

    private static readonly object checkGate = new();
    private static IRemoteAnalyticsService? _serviceApp;
    private static bool analyticsServiceAvailable;

    private volatile bool checkResultArrived;
    private bool checkResultPosted;

    public static AnalyticsServiceManager? currentAnalyticsServiceManager { get; private set; }

    /// <summary>The remote service's handle; none until its check has succeeded.</summary>
    public static IRemoteAnalyticsService? serviceApp
    {
        get
        {
            lock (checkGate)
            {
                return _serviceApp;
            }
        }
    }

    public static bool _isAnalyticsServiceAvailable
    {
        get
        {
            lock (checkGate)
            {
                return analyticsServiceAvailable;
            }
        }
    }

    /// <summary>The engine's analytics service; on the desktop the local event log.</summary>
    public IAnalyticsService? analyticsService { get; set; }

    /// <summary>The remote service to check at start; the desktop has none.</summary>
    public IRemoteAnalyticsService? remoteAnalyticsService { get; set; }

    public bool isDependencyCheckComplete { get; private set; }

    /// <summary>The remote check and the storing of its result, while it runs; for a test that waits for the worker.</summary>
    internal Task? dependencyCheck { get; private set; }

    public bool isNonAsyncNotificationDispatched { get; private set; }

    /// <summary>Whether events may be sent at all: the player's setting, unless this run turned them off (<c>--no-analytics</c>).</summary>
    public bool isAnalyticsAllowed => !Scene.Services.AnalyticsTurnedOff && Settings.allowAnalytics;

    public static bool isAnalyticsServiceAvailable()
    {
        lock (checkGate)
        {
            return analyticsServiceAvailable && _serviceApp != null;
        }
    }

    public static IRemoteAnalyticsService? getServiceApp() => serviceApp;

    public void initializeAnalyticsService()
    {
        if (ApplicationConstants.isBuildForPC())
        {
            SynchronousNotificationCenter.dispatchNotification(ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);
            return;
        }
        var remote = remoteAnalyticsService;
        if (remote == null)
        {
            onDependencyCheckCompleted(null, false);
            return;
        }
        dependencyCheck = remote.checkAndFixDependenciesAsync().ContinueWith(done => onDependencyCheckCompleted(remote, done.IsCompletedSuccessfully && done.Result), TaskScheduler.Default);
    }

    protected override void OnCreate()
    {
        lock (checkGate)
        {
            currentAnalyticsServiceManager = this;
        }
        analyticsService = new AnalyticsEventLog(Scene.Services.DataFolder, Scene.Services.Clock);
    }

    protected override void OnFirstFrame()
    {
        SynchronousNotificationCenter.registerForNotification(this, ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION, _ => isDependencyCheckComplete = true);
        initializeAnalyticsService();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (checkResultArrived && !checkResultPosted)
        {
            checkResultPosted = true;
            SynchronousNotificationCenter.dispatchNotification(ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);
        }
        if (isDependencyCheckComplete && !isNonAsyncNotificationDispatched)
        {
            isNonAsyncNotificationDispatched = true;
            SynchronousNotificationCenter.dispatchNotification(ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NON_ASYNC_NOTIFICATION);
        }
    }

    protected override void OnDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);
        if (currentAnalyticsServiceManager != this)
        {
            return;
        }
        lock (checkGate)
        {
            currentAnalyticsServiceManager = null;
            _serviceApp = null;
            analyticsServiceAvailable = false;
        }
    }

    /// <summary>May run on a worker thread: it only stores the result, under the lock, while this manager is still current.</summary>
    private void onDependencyCheckCompleted(IRemoteAnalyticsService? remote, bool available)
    {
        lock (checkGate)
        {
            if (currentAnalyticsServiceManager != this)
            {
                return;
            }
            _serviceApp = available ? remote : null;
            analyticsServiceAvailable = available && remote != null;
        }
        checkResultArrived = true;
    }
}
