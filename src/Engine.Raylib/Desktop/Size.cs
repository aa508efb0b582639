namespace Varnholt.Engine.Raylib;

/// <summary>A width and height in whole units (pixels, points or screen units, as the user says).</summary>
public readonly record struct Size(int Width, int Height);
