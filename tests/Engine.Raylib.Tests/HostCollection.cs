namespace Varnholt.Engine.Raylib.Tests;

/// <summary>Every test that makes a host shares the static current host, so none of them run in parallel.</summary>
[CollectionDefinition("host", DisableParallelization = true)]
public class HostCollection
{
}
