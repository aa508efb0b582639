namespace Varnholt.Engine.Hosting;

public sealed record SnapshotSize(int width, int height);
