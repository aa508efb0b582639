using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// Confetti raining from the top edge of its rectangle to the bottom edge for as long as its object is
/// active (the win panel turns it on). Pieces spin one way and fall straight; one Update moves them all.
/// </summary>
public sealed partial class Window_Confetti : Component
{
    /// <summary>Seconds between spawns.</summary>
    public const float SPAWN_TIMER_MAX = 0.033f;

    /// <summary>Builds one piece (a rectangle with an image, anchored to the centre) inside the window; a scene setting.</summary>
    public Func<Transform, GameObject>? pfConfetti;
    /// <summary>The pieces' colours; a scene setting.</summary>
    public Color[] colorArray = [];
    public List<Confetti> confettiList = new();
    public float spawnTimer;

    // Runs on the first frame the window is active, as the rain begins.
    protected override void Start()
    {
        confettiList = new List<Confetti>();
        SpawnConfetti();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // Backwards, so a piece leaving the list does not skip the next one.
        for (var i = confettiList.Count - 1; i >= 0; i--)
        {
            var piece = confettiList[i];
            piece.anchoredPosition += piece.moveAmount * dt;
            piece.euler.Z += piece.eulerSpeed * dt;
            piece.transform.localPosition = new Vector3(piece.anchoredPosition, 0);
            piece.transform.localEulerAngles = piece.euler;
            if (piece.anchoredPosition.Y < piece.minimumY)
            {
                GameObject.Destroy(piece.transform.gameObject);
                confettiList.RemoveAt(i);
            }
        }
        spawnTimer -= dt;
        if (spawnTimer > 0) return;
        spawnTimer += SPAWN_TIMER_MAX;
        var count = GameHost.Current.random.Range(1, 4);
        for (var i = 0; i < count; i++) SpawnConfetti();
    }

    /// <summary>Adds one piece at a random point of the top edge.</summary>
    public void SpawnConfetti()
    {
        if (pfConfetti == null || colorArray.Length == 0)
        {
            GameHost.Current.log.Once($"warning: {name} has no confetti piece or no colours, so no confetti falls");
            return;
        }
        var random = GameHost.Current.random;
        var size = GetComponent<UiRect>()?.size ?? Vector2.Zero;
        var position = new Vector2(random.Range(-size.X / 2, size.X / 2), size.Y / 2);
        var colour = colorArray[random.Range(0, colorArray.Length)];
        var go = pfConfetti(transform);
        var rect = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        rect.sizeDelta *= random.Range(0.8f, 1.2f);
        var piece = new Confetti
        {
            transform = go.transform,
            anchoredPosition = position,
            euler = new Vector3(0, 0, random.Range(0f, 360f)),
            eulerSpeed = -random.Range(100f, 200f),
            // A whole number of units a second, above -150 and at most -50.
            moveAmount = new Vector2(0, random.Range(-149, -49)),
            minimumY = -size.Y / 2,
        };
        go.transform.localPosition = new Vector3(piece.anchoredPosition, 0);
        go.transform.localEulerAngles = piece.euler;
        if (go.GetComponent<Image>() is { } image) image.color = colour;
        confettiList.Add(piece);
    }
}
