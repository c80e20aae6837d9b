/*
 * Checks how ad events travel from the services' threads to the game's handlers through
 * AdEventQueue. Posting only stores the handler; stepping a frame runs it on the main thread,
 * apart from the components' own steps. The tests cover a real rewarded video, posts from four
 * threads at once and a handler that throws.
 */
using Quadform.Game.Ads;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Tests.Ads;

public class AdDeliveryTests
{
    [Fact]
    public void Service_events_reach_the_handlers_on_the_main_loop_inside_a_frame_never_beside_one()
    {
        using var s = new AdScene().Filled().Load();
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<(int thread, bool delivering, int frame)>();
        var probe = new SceneObject("Frame probe").AddComponent<FrameProbe>();
        // Notes thread, delivery state and frame at the moment of the call, as they can't be
        // recovered afterwards.
        void Record(object? sender, EventArgs e) => seen.Add((Environment.CurrentManagedThreadId, AdEventQueue.IsDelivering, Time.frameCount));
        var video = RewardedVideoAd.Instance;
        video.OnAdOpening += Record;
        video.OnAdStarted += Record;
        video.OnAdRewarded += Record;
        video.OnAdClosed += Record;

        s.Get<RewardedVideo>().ShowRewardedVideo();
        Assert.Empty(seen); // nothing is answered inside the call that asked
        // Let the service's own thread answer in real time, frames running meanwhile.
        for (int i = 0; i < 20000 && seen.Count < 4; i++)
        {
            // Steps the host directly instead of using AdScene.Run, which would settle the
            // services and fast-forward them past their own timing.
            s.host.StepFrames(1);
            if (seen.Count < 4) Thread.Sleep(1);
        }
        Assert.Equal(4, seen.Count);
        Assert.All(seen, e => Assert.Equal((main, true), (e.thread, e.delivering)));
        // Each event's frame number is one in which the probe's component ran too, so delivery
        // belongs to a normal frame.
        Assert.All(seen, e => Assert.Contains(e.frame, probe.frames));
        Assert.False(probe.overlapped);
        Assert.Equal(AdScene.Reward, s.Score);
    }

    [Fact]
    public void Events_posted_from_many_threads_arrive_in_the_next_frame_in_each_thread_s_order()
    {
        using var s = new AdScene().Load();
        var got = new List<(int thread, int n)>();
        int main = Environment.CurrentManagedThreadId;
        bool wrongThread = false;
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int n = 0; n < 250; n++)
            {
                // A for loop shares one n among its closures. Without this copy, handlers run
                // after the loop would all record 250.
                int k = n;
                AdEventQueue.Post(() =>
                {
                    wrongThread |= Environment.CurrentManagedThreadId != main || !AdEventQueue.IsDelivering;
                    got.Add((t, k));
                });
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // All threads have ended and nothing has run yet, so Post does not call handlers on the
        // posting thread.
        Assert.Empty(got);
        s.host.StepFrames(1);
        Assert.Equal(1000, got.Count);
        Assert.False(wrongThread);
        // Order is checked within each thread only; how the four sequences mix is left open.
        for (int t = 0; t < 4; t++)
            Assert.Equal(Enumerable.Range(0, 250), got.Where(g => g.thread == t).Select(g => g.n));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var s = new AdScene().Load();
        bool after = false;
        // The frame must be stepped inside this scope, since the handler throws on delivery and
        // not when posted.
        using (s.harness.ExpectErrors("an ad event handler failed"))
        {
            AdEventQueue.Post(() => throw new InvalidOperationException("broken handler"));
            AdEventQueue.Post(() => after = true);
            s.host.StepFrames(1);
        }
        Assert.True(after);
        Assert.Contains(s.host.LogLines, l => l.StartsWith("ERROR: an ad event handler failed", StringComparison.Ordinal) && l.Contains("broken handler"));
    }

    /// <summary>Notes the frames in which components ran and whether an ad event ever ran during a component's step.</summary>
    public sealed class FrameProbe : Component
    {
        public readonly List<int> frames = new();
        public bool overlapped;

        protected override void OnFrame()
        {
            frames.Add(Time.frameCount);
            // Once true it stays true, so a single overlap in any frame is still seen at the end.
            overlapped |= AdEventQueue.IsDelivering;
        }
    }
}
