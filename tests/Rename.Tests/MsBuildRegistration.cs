using System.Runtime.CompilerServices;
using Microsoft.Build.Locator;

namespace Varnholt.Rename.Tests;

/// <summary>Tests that open real projects need the SDK's MSBuild, registered before any of its code loads: when the assembly does.</summary>
static class MsBuildRegistration
{
    [ModuleInitializer]
    internal static void Register()
    {
        if (!MSBuildLocator.IsRegistered) MSBuildLocator.RegisterDefaults();
    }
}
