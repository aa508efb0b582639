namespace Varnholt.Engine.Raylib.Art;

/// <summary>Paints one picture onto a canvas sized in its design units.</summary>
public delegate void ArtPainter(ArtCanvas canvas);
