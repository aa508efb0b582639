using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// Confetti raining from the top edge of its rectangle to the bottom edge for as long as its object is
/// active (the win panel turns it on). Pieces spin one way and fall straight; one Update moves them all.
/// A piece that falls out is hidden and falls again as a later spawn, so a long rain makes no new objects.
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
    /// <summary>Pieces that fell out of the bottom, hidden until a spawn takes them.</summary>
    readonly Stack<Confetti> fallen = new();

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
                piece.transform.gameObject.SetActive(false);
                fallen.Push(piece);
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
        var piece = TakeFallen() ?? NewPiece(pfConfetti);
        var go = piece.transform.gameObject;
        go.SetActive(true);
        // On top of the pieces already falling, as a new one would be.
        go.transform.SetAsLastSibling();
        piece.rect.sizeDelta = piece.madeSize * random.Range(0.8f, 1.2f);
        piece.anchoredPosition = position;
        piece.euler = new Vector3(0, 0, random.Range(0f, 360f));
        piece.eulerSpeed = -random.Range(100f, 200f);
        // A whole number of units a second, above -150 and at most -50.
        piece.moveAmount = new Vector2(0, random.Range(-149, -49));
        piece.minimumY = -size.Y / 2;
        go.transform.localPosition = new Vector3(piece.anchoredPosition, 0);
        go.transform.localEulerAngles = piece.euler;
        if (go.GetComponent<Image>() is { } image) image.color = colour;
        confettiList.Add(piece);
    }

    Confetti? TakeFallen()
    {
        while (fallen.TryPop(out var piece))
            if (piece.transform.gameObject.alive) return piece;
        return null;
    }

    Confetti NewPiece(Func<Transform, GameObject> template)
    {
        var go = template(transform);
        var rect = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        return new Confetti { transform = go.transform, rect = rect, madeSize = rect.sizeDelta };
    }
}
