namespace Nimbral.Bench;

static class Program
{
    static int Main(string[] args)
    {
        _ = args;
        new ShotsBench().Run();
        return 0;
    }
}
