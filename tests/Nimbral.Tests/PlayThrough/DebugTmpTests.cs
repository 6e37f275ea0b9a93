/*
 * Prints the trace of a new player's crawl and passes unless something throws.
 */
using Nimbral;
using Nimbral.Tests.Menus;
using Xunit.Abstractions;
namespace Nimbral.Tests.PlayThrough;
public class DebugTmpTests(ITestOutputHelper o)
{
    [Fact]
    public void Box()
    {
        using var c = new Crawler(() => { }, 150, 24);
        c.trace = o.WriteLine;
        c.Run();
    }
}
