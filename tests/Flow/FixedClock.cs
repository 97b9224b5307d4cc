// A local clock that stands still at a chosen date-time until the test moves it.
namespace FamilyErrands.Tests.Flow;

internal sealed class FixedClock(DateTime local) : TimeProvider
{
    public DateTime Local { get; set; } = local;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Local, DateTimeKind.Unspecified), TimeSpan.Zero);
}
