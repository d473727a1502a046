using System.Text.Json.Serialization;

namespace Vantaro.Core.Services.Notifications;

/// <summary>The texts and times of the reminders.</summary>
/// <param name="DebugMode">The initial set's times count seconds in place of hours.</param>
/// <param name="ScheduledNotifications">The initial set, which every launch schedules afresh.</param>
public sealed partial record NotificationsData(
    bool NotificationsEnabled,
    bool DebugMode,
    IReadOnlyList<ScheduledNotification> ScheduledNotifications,
    ScheduledNotification MissionNotification,
    ScheduledNotification LeaderboardNotification)
{
    public static NotificationsData Load() =>
        ContentFiles.ReadJson("services/notifications.json", new NotificationsDataJson(TableOptions.Create()).NotificationsData);

    [JsonSerializable(typeof(NotificationsData))]
    private sealed partial class NotificationsDataJson : JsonSerializerContext;
}

/// <param name="Content">One for each language; the first serves every other language.</param>
/// <param name="Time">Hours from the launch, in the initial set.</param>
public sealed record ScheduledNotification(IReadOnlyList<TranslatedContet> Content, float Time = 0, int Identifier = 0);

/// <param name="Lang">A system language, such as "es".</param>
public sealed record TranslatedContet(string Lang, string Title, string Message);
