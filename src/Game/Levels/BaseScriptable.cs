namespace Varnholt.Game.Levels;

/// <summary>
/// Base of the game's stored data assets. <see cref="Save"/> and <see cref="SetAsDirty"/> are the points
/// where an authoring tool writes or marks an asset; while the game runs they do nothing.
/// </summary>
public abstract class BaseScriptable
{
    static int nextInstanceId = 1;

    public string Name = "";
    public int InstanceId { get; } = Interlocked.Increment(ref nextInstanceId);

    public override string ToString() => Name + "; id: " + InstanceId;

    public virtual void Save() { }

    public virtual void SetAsDirty() { }
}
