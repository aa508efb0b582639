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

    public LocalNotification? current { get; private set; }

    public static NotificationToasts Create(DesktopNotifications notifications, DesktopNotifier? notifier)
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<NotificationToasts>(t =>
        {
            t.notifications = notifications;
            t.notifier = notifier;
        });
    }

    protected override void Awake() => notifications.displayedCancelled += Clear;

    protected override void Start() => Build();

    protected override void OnDestroy() => notifications.displayedCancelled -= Clear;

    protected override void Update()
    {
        var clock = GameHost.Current.clock.Now;
        if (notifications.AnyDue(clock))
            foreach (var due in notifications.TakeDue(clock))
            {
                waiting.Enqueue(due);
                notifier?.Show(due.title, due.text);
            }
        var now = GameHost.Current.unscaledTime;
        if (showing && now - shownAt >= StaySeconds + 2 * SlideSeconds) Hide();
        if (!showing && waiting.Count > 0) Show(waiting.Dequeue(), now);
        if (showing) Place(now - shownAt);
    }

    /// <summary>Shows a notice of the game's own in its turn with the reminders; it is not handed to the desktop.</summary>
    public void Tell(string title, string text) =>
        waiting.Enqueue(new LocalNotification(title, text, GameHost.Current.clock.Now, NoticeChannel, "", ""));

    void Build()
    {
        card = new GameObject("Toast", transform);
        var rect = card.AddComponent<UiRect>();
        rect.Anchor(1, 1);
        rect.sizeDelta = cardSize;
        card.AddComponent<Image>(i =>
        {
            i.sprite = BuiltinArt.Rounded;
            i.type = ImageType.Sliced;
            i.color = cardColour;
            i.raycastTarget = false;
        });
        title = Text("Title", new Vector2(0, 34), 40, Color.white);
        title.bold = true;
        text = Text("Text", new Vector2(0, -30), 32, textColour);
        card.SetActive(false);
    }

    Label Text(string name, Vector2 position, float size, Color colour)
    {
        var go = new GameObject(name, card.transform);
        go.AddComponent<UiRect>(r => r.sizeDelta = new Vector2(cardSize.X - 60, 60));
        go.transform.localPosition = new Vector3(position, 0);
        return go.AddComponent<Label>(l =>
        {
            l.fontSize = size;
            l.color = colour;
            l.alignment = TextAlign.Left;
            l.autoSize = true;
            l.minFontSize = size * 0.5f;
            l.richText = false;
        });
    }

    void Show(LocalNotification notification, double now)
    {
        current = notification;
        title.text = notification.title;
        text.text = notification.text;
        shownAt = now;
        showing = true;
        card.SetActive(true);
        Place(0);
    }

    void Hide()
    {
        showing = false;
        current = null;
        card.SetActive(false);
    }

    /// <summary>The reminders the game withdrew go; the game's own notices stay, as nothing else tells them.</summary>
    void Clear()
    {
        var notices = waiting.Where(n => n.channelId == NoticeChannel).ToList();
        waiting.Clear();
        foreach (var notice in notices) waiting.Enqueue(notice);
        if (showing && current?.channelId != NoticeChannel) Hide();
    }

    /// <summary>In from the right, still, then out again; eased so it settles rather than stops.</summary>
    void Place(double age)
    {
        var t = age < SlideSeconds ? age / SlideSeconds
            : age > SlideSeconds + StaySeconds ? 1 - (age - SlideSeconds - StaySeconds) / SlideSeconds
            : 1;
        var eased = 1 - Math.Pow(1 - Math.Clamp(t, 0, 1), 3);
        var hiddenX = cardSize.X + Margin;
        card.transform.localPosition = new Vector3((float)(-Margin + hiddenX * (1 - eased)), -Margin - 80, 0);
    }
}
