using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>The pictures of the groups drawn as one, by group; a picture no frame drew is given up at the end of the next.</summary>
sealed class FlatPictures : IDisposable
{
    readonly Dictionary<DrawnAsOne, FlatPicture> pictures = new();
    readonly List<DrawnAsOne> unused = new();

    public void BeginFrame()
    {
        foreach (var picture in pictures.Values) picture.Used = false;
    }

    public FlatPicture For(DrawnAsOne group)
    {
        if (!pictures.TryGetValue(group, out var picture)) pictures[group] = picture = new FlatPicture();
        picture.Used = true;
        return picture;
    }

    /// <summary>Frees the pictures this frame did not draw: their quads are in it nowhere.</summary>
    public void EndFrame()
    {
        foreach (var (group, picture) in pictures)
            if (!picture.Used) unused.Add(group);
        foreach (var group in unused)
        {
            pictures[group].Dispose();
            pictures.Remove(group);
        }
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values) picture.Dispose();
        pictures.Clear();
    }
}
