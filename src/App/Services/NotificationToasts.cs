using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;

namespace Varnholt.App.Services;

/// <summary>
/// Shows the reminders that come due while the game runs: a card slides in at the top right with the
/// title and text, stays a few seconds and slides out; the next one waits its turn. Each is also handed
/// to the desktop's notification service where there is one. It lives for the whole run, over every
/// scene, and counts real time so a paused game still lets a toast go.
/// </summary>
public sealed class NotificationToasts : Component
{
    public const string ObjectName = "NotificationToasts";
    /// <summary>Over the scenes' canvases, under the house advertisement.</summary>
    public const int SortingOrder = 900;
    public const double SlideSeconds = 0.35;
    public const double StaySeconds = 5;
    /// <summary>The channel of the game's own notices, which are told here only and never scheduled.</summary>
    public const string NoticeChannel = "notice";
    static readonly Vector2 cardSize = new(660, 160);
    const float Margin = 30;
    static readonly Color cardColour = new(0.09f, 0.11f, 0.16f, 0.94f);
    static readonly Color textColour = Color.FromBytes(0xE8, 0xEC, 0xF4);

    DesktopNotifications notifications = null!;
    DesktopNotifier? notifier;
    readonly Queue<LocalNotification> waiting = new();
    GameObject card = null!;
    Label title = null!;
    Label text = null!;
    double shownAt = double.NegativeInfinity;
    bool showing;

    public LocalNotification? Current { get; private set; }

    public static NotificationToasts Create(DesktopNotifications notifications, DesktopNotifier? notifier)
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<Canvas>().SortingOrder = SortingOrder;
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<NotificationToasts>(t =>
        {
            t.notifications = notifications;
            t.notifier = notifier;
        });
    }

    protected override void Awake() => notifications.DisplayedCancelled += clear;

    protected override void Start() => build();

    protected override void OnDestroy() => notifications.DisplayedCancelled -= clear;

    protected override void Update()
    {
        var clock = GameHost.Current.Clock.Now;
        if (notifications.AnyDue(clock))
            foreach (var due in notifications.TakeDue(clock))
            {
                waiting.Enqueue(due);
                notifier?.Show(due.Title, due.Text);
            }
        var now = GameHost.Current.UnscaledTime;
        if (showing && now - shownAt >= StaySeconds + 2 * SlideSeconds) hide();
        if (!showing && waiting.Count > 0) show(waiting.Dequeue(), now);
        if (showing) place(now - shownAt);
    }

    /// <summary>Shows a notice of the game's own in its turn with the reminders; it is not handed to the desktop.</summary>
    public void Tell(string title, string text) =>
        waiting.Enqueue(new LocalNotification(title, text, GameHost.Current.Clock.Now, NoticeChannel, "", ""));

    void build()
    {
        card = new GameObject("Toast", Transform);
        var rect = card.AddComponent<UiRect>();
        rect.Anchor(1, 1);
        rect.SizeDelta = cardSize;
        card.AddComponent<Image>(i =>
        {
            i.Sprite = BuiltinArt.Rounded;
            i.Type = ImageType.Sliced;
            i.Color = cardColour;
            i.RaycastTarget = false;
        });
        title = Text("Title", new Vector2(0, 34), 40, Color.White);
        title.Bold = true;
        text = Text("Text", new Vector2(0, -30), 32, textColour);
        card.SetActive(false);
    }

    Label Text(string name, Vector2 position, float size, Color colour)
    {
        var label = Widgets.Text(card.Transform, name, "", position, new Vector2(cardSize.X - 60, 60), size, TextAlign.Left).Inked(colour);
        label.RichText = false;
        return label;
    }

    void show(LocalNotification notification, double now)
    {
        Current = notification;
        title.Text = notification.Title;
        text.Text = notification.Text;
        shownAt = now;
        showing = true;
        card.SetActive(true);
        place(0);
    }

    void hide()
    {
        showing = false;
        Current = null;
        card.SetActive(false);
    }

    /// <summary>The reminders the game withdrew go; the game's own notices stay, as nothing else tells them.</summary>
    void clear()
    {
        var notices = waiting.Where(n => n.ChannelId == NoticeChannel).ToList();
        waiting.Clear();
        foreach (var notice in notices) waiting.Enqueue(notice);
        if (showing && Current?.ChannelId != NoticeChannel) hide();
    }

    /// <summary>In from the right, still, then out again; eased so it settles rather than stops.</summary>
    void place(double age)
    {
        var t = age < SlideSeconds ? age / SlideSeconds
            : age > SlideSeconds + StaySeconds ? 1 - (age - SlideSeconds - StaySeconds) / SlideSeconds
            : 1;
        var eased = 1 - Math.Pow(1 - Math.Clamp(t, 0, 1), 3);
        var hiddenX = cardSize.X + Margin;
        card.Transform.LocalPosition = new Vector3((float)(-Margin + hiddenX * (1 - eased)), -Margin - 80, 0);
    }
}
