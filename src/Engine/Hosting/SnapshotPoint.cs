namespace Varnholt.Engine.Hosting;

/// <summary>A point in window pixels, y down.</summary>
public sealed record SnapshotPoint(double x, double y);
