namespace Varnholt.App.Packaging;

/// <summary>One size of the icon: its straight-alpha RGBA pixels (rows top first) and the same as a PNG file.</summary>
public sealed record IconImage(int Size, byte[] Rgba, byte[] Png);
