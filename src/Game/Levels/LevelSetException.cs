namespace Varnholt.Game.Levels;

/// <summary>A level set file that cannot be played; the message names the file, the layout and the fault.</summary>
public sealed class LevelSetException(string message) : Exception(message);
