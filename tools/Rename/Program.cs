using Microsoft.Build.Locator;
using Varnholt.Rename;

// The SDK's MSBuild must be registered before any code that uses it is compiled, so the work is in another method.
MSBuildLocator.RegisterDefaults();
return await Cli.RunAsync(args);
