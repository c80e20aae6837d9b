namespace Quadform.Platform.Tests.Storage;

static class Wait
{
    /// <summary>Polls until <paramref name="done"/> holds; fails after half a minute, which only a hang takes.</summary>
    public static void Until(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "gave up waiting: " + what);
            Thread.Sleep(20);
        }
    }
}
