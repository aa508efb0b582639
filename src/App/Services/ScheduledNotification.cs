using System.Text.Json.Serialization;
using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>A notification waiting in the schedule file, with the identifier it was given.</summary>
public sealed record ScheduledNotification([property: JsonPropertyName("id")] int Id, [property: JsonPropertyName("notification")] LocalNotification Notification);
