using System.Text.RegularExpressions;
using VornGames.Velkor;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Replaces every identifier that is no UUID by zeros, since the service refuses a batch over one.</summary>
internal sealed partial class AnalyticsRequestValidator(AnalyticsMetrics metrics)
{
    [GeneratedRegex(@"^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}\z")]
    private static partial Regex Uuid { get; }

    public VornAnalyticsBackendRequest Sanitize(VornAnalyticsBackendRequest request)
    {
        return request with
        {
            InstallId = Valid(request.InstallId, "InstallId"),
            SessionId = Valid(request.SessionId, "SessionId"),
            UserIds = request.UserIds is var (gaid, asid)
                ? new AndroidUserIds(Valid(gaid, "GoogleAdId"), Valid(asid, "AppSetId"))
                : null,
            Events = [.. request.Events.Select(sent => sent with { Id = Valid(sent.Id, "Event.Id") })],
        };

        string Valid(string? id, string idName)
        {
            if (id != null && Uuid.IsMatch(id))
                return id;

            string cause = id switch
            {
                null => "UUID was null",
                "" => "UUID is empty string",
                _ => "UUID has invalid format",
            };
            metrics.RecordValidationFailure(cause, request.Source, idName);
            return Identifiers.EmptyId;
        }
    }
}
