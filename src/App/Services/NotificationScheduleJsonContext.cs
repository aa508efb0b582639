using System.Text.Json.Serialization;

namespace Varnholt.App.Services;

// Generated at build time: the schedule is read and written without reflection.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationSchedule))]
sealed partial class NotificationScheduleJsonContext : JsonSerializerContext
{
}
