using System.Text.Json.Serialization;

namespace Vexo.Content.Notifications;

/// <summary>The schedule file's reader and writer, made at build time rather than from reflection at the first use.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(List<ScheduledNotification>))]
internal sealed partial class ScheduleJson : JsonSerializerContext;
