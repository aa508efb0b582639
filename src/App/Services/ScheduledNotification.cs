using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>A notification waiting in the schedule file, with the identifier it was given.</summary>
public sealed record ScheduledNotification(int id, LocalNotification notification);
