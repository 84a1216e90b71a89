namespace Game.Tests.Fixtures;

/// <summary>A wall clock the test moves by hand, in UTC so local times read the same on every machine.</summary>
internal sealed class ManualClock : TimeProvider
{
    public ManualClock(DateTimeOffset start)
    {
        Now = start;
    }

    public DateTimeOffset Now { get; set; }

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
