using Emberwake.Engine.Services.Notifications;

/// <summary>
/// Brings the player back: each time the game goes to the background three notifications are
/// scheduled, 24, 48 and 72 hours later, each with a message picked at random from the authored
/// list; each time it starts or comes back they are all cancelled, shown ones too.
/// </summary>
public sealed class LocalNotificationManager : Singleton<LocalNotificationManager>
{
    public const int notificationId = 10019;
    public const string channelIdAndroid = "com.orvo.pexa.sdk.ANDROID";
    public const string channelIdiOS = "com.orvo.pexa.sdk.IOS";
    public const string channelName = "Pexa Channel";
    public const string channelDescription = "This channel for Pexa Games";

    /// <summary>Hours after going to the background at which the notifications fire.</summary>
    public static readonly int[] NOTIFICATION_HOURS = { 24, 48, 72 };

    public string title = "";
    public string body = "";

    /// <summary>The authored message list; read from <see cref="PushNotificationMessages.RESOURCE_PATH"/> when the template sets none.</summary>
    public PushNotificationMessages? messages;

    public int requestAuthorizationCount;

    private INotificationScheduler Scheduler => World.Services.Notifications;

    private PushNotificationProperty Property =>
        (messages ??= PushNotificationMessages.Load(World.Resources, PushNotificationMessages.RESOURCE_PATH)).pushNotificationProperty;

    protected override void OnStart()
    {
        ClearNotification();
        SetMessages();
    }

    protected override void OnApplicationPause(bool paused)
    {
        ClearNotification();
        if (!paused)
        {
            Pexa.Log("cancel All Notifications");
            return;
        }
        Pexa.Log("setOneDay Notification");
        SetOneDayNotificaiton();
    }

    /// <summary>Title i, or empty past the end of the list or for an empty entry.</summary>
    public string GetitleMessage(int i) => Entry(Property.Title, i);

    public string GetBodyMessage(int i) => Entry(Property.Body, i);

    public void SetMessages()
    {
        int i = World.Random.Range(0, Property.Title.Length);
        title = GetitleMessage(i);
        body = GetBodyMessage(i);
    }

    public void SetNotification(string title, string body)
    {
        this.title = title;
        this.body = body;
    }

    /// <summary>Schedules the three notifications, unless there is no message to send.</summary>
    public void SetOneDayNotificaiton()
    {
        if (string.IsNullOrEmpty(title) || string.IsNullOrEmpty(body)) return;
        foreach (int hour in NOTIFICATION_HOURS) CreateTimedNotification(hour);
    }

    /// <summary>Schedules one notification <paramref name="hour"/> hours from now with a freshly picked message.</summary>
    public void CreateTimedNotification(int hour)
    {
        SetMessages();
        var scheduler = Scheduler;
        scheduler.RegisterChannel(new NotificationChannel(channelIdAndroid, channelName, channelDescription, NotificationImportance.High));
        scheduler.Schedule(new Notification(title, body, Time.Now.AddHours(hour), channelIdAndroid));
    }

    /// <summary>Cancels every scheduled and every displayed notification of the game.</summary>
    public void ClearNotification()
    {
        var scheduler = Scheduler;
        scheduler.CancelAllScheduled();
        scheduler.CancelAllDisplayed();
    }

    /// <summary>Kept for a platform that asks the player before showing notifications; this one does not.</summary>
    public void RequestAuthorization()
    {
        requestAuthorizationCount++;
        StartRoutine(_RequestAuthorization());
    }

    public IEnumerator _RequestAuthorization()
    {
        yield return null;
    }

    private static string Entry(string[] list, int i) => i >= 0 && i < list.Length && !string.IsNullOrEmpty(list[i]) ? list[i] : "";
}
