/*
 * Checks that a clock given to Clock.Use drives its times and that the next game is back on the
 * system clock.
 */
namespace Nimbral.Tests.Engine;

public class PlatformClockTests
{
    [Fact]
    public void A_clock_put_in_lasts_for_its_run_only()
    {
        var start = new DateTime(2024, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        using (TestGame.Start())
        {
            var fake = new FakeClock(start, TimeSpan.FromHours(7));
            Clock.Use(fake);
            fake.Advance(TimeSpan.FromMinutes(45));
            Assert.Equal(start.AddMinutes(45), Clock.UtcNow);
            // 23:30 plus 45 minutes passes midnight, and seven hours more make 07:15.
            Assert.Equal(new DateTime(2024, 3, 2, 7, 15, 0), Clock.Now);
            // DateTime equality ignores Kind, so it needs its own check.
            Assert.Equal(DateTimeKind.Local, Clock.Now.Kind);
        }
        using (TestGame.Start())
            Assert.Same(SystemClock.instance, Clock.Source);
    }
}
