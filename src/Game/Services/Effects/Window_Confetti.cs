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
    public const float SpawnTimerMax = 0.033f;

    /// <summary>Builds one piece (a rectangle with an image, anchored to the centre) inside the window; a scene setting.</summary>
    public Func<Transform, GameObject>? PfConfetti;
    /// <summary>The pieces' colours; a scene setting.</summary>
    public Color[] ColorArray = [];
    public List<Confetti> ConfettiList = new();
    public float SpawnTimer;
    /// <summary>Pieces that fell out of the bottom, hidden until a spawn takes them.</summary>
    readonly Stack<Confetti> fallen = new();

    // Runs on the first frame the window is active, as the rain begins.
    protected override void Start()
    {
        ConfettiList = new List<Confetti>();
        SpawnConfetti();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // Backwards, so a piece leaving the list does not skip the next one.
        for (var i = ConfettiList.Count - 1; i >= 0; i--)
        {
            var piece = ConfettiList[i];
            piece.AnchoredPosition += piece.MoveAmount * dt;
            piece.Euler.Z += piece.EulerSpeed * dt;
            piece.Transform.LocalPosition = new Vector3(piece.AnchoredPosition, 0);
            piece.Transform.LocalEulerAngles = piece.Euler;
            if (piece.AnchoredPosition.Y < piece.MinimumY)
            {
                piece.Transform.GameObject.SetActive(false);
                fallen.Push(piece);
                ConfettiList.RemoveAt(i);
            }
        }
        SpawnTimer -= dt;
        if (SpawnTimer > 0) return;
        SpawnTimer += SpawnTimerMax;
        var count = GameHost.Current.Random.Range(1, 4);
        for (var i = 0; i < count; i++) SpawnConfetti();
    }

    /// <summary>Adds one piece at a random point of the top edge.</summary>
    public void SpawnConfetti()
    {
        if (PfConfetti == null || ColorArray.Length == 0)
        {
            GameHost.Current.Log.Once($"warning: {Name} has no confetti piece or no colours, so no confetti falls");
            return;
        }
        var random = GameHost.Current.Random;
        var size = GetComponent<UiRect>()?.Size ?? Vector2.Zero;
        var position = new Vector2(random.Range(-size.X / 2, size.X / 2), size.Y / 2);
        var colour = ColorArray[random.Range(0, ColorArray.Length)];
        var piece = takeFallen() ?? newPiece(PfConfetti);
        var go = piece.Transform.GameObject;
        go.SetActive(true);
        // On top of the pieces already falling, as a new one would be.
        go.Transform.SetAsLastSibling();
        piece.Rect.SizeDelta = piece.MadeSize * random.Range(0.8f, 1.2f);
        piece.AnchoredPosition = position;
        piece.Euler = new Vector3(0, 0, random.Range(0f, 360f));
        piece.EulerSpeed = -random.Range(100f, 200f);
        // A whole number of units a second, above -150 and at most -50.
        piece.MoveAmount = new Vector2(0, random.Range(-149, -49));
        piece.MinimumY = -size.Y / 2;
        go.Transform.LocalPosition = new Vector3(piece.AnchoredPosition, 0);
        go.Transform.LocalEulerAngles = piece.Euler;
        if (go.GetComponent<Image>() is { } image) image.Color = colour;
        ConfettiList.Add(piece);
    }

    Confetti? takeFallen()
    {
        while (fallen.TryPop(out var piece))
            if (piece.Transform.GameObject.Alive) return piece;
        return null;
    }

    Confetti newPiece(Func<Transform, GameObject> template)
    {
        var go = template(Transform);
        var rect = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        return new Confetti { Transform = go.Transform, Rect = rect, MadeSize = rect.SizeDelta };
    }
}
