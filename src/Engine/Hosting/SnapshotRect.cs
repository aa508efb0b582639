namespace Varnholt.Engine.Hosting;

/// <summary>An axis-aligned rectangle in window pixels: top-left corner, y down.</summary>
public sealed record SnapshotRect(double x, double y, double width, double height);
