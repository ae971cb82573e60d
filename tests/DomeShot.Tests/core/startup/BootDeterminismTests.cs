using System.Globalization;
using System.Text;
using match;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Core.Startup
{
    /// <summary>
    /// The whole game booted twice on the same seed and clock, the second time on a machine whose thread pool is
    /// busy: the loaders finish at the same frames, in the same order, and the first match plays out the same.
    /// Work that finishes on another thread and lands in the game at whatever frame it gets there shows up here.
    /// </summary>
    public class BootDeterminismTests
    {
        private const int MatchFrames = 600;

        [Fact]
        public void Two_boots_on_the_same_seed_reach_the_lobby_and_play_the_first_match_frame_for_frame_alike()
        {
            List<string> first = BootAndPlay();
            List<string> second;
            using (new BusyThreadPool()) second = BootAndPlay();

            Assert.Equal(first, second);
        }

        private static List<string> BootAndPlay()
        {
            using var boot = new BootHost();
            var seen = new List<string>();
            boot.PassFirstStart();
            seen.Add("lobby at frame " + Time.FrameCount);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 7 * 60);
            seen.Add("match under way at frame " + Time.FrameCount);
            boot.Frames(MatchFrames);
            Ball ball = InGameObjectsHolder.Current.MainBall ?? GameObject.FindObjectOfType<Ball>();
            // A match in which the ball never left its spawn would pin down nothing.
            Assert.NotEqual(BaseGameManager.Instance.BallSpawn.Position, ball.Transform.Position);

            seen.Add(Exact("ball", ball.Rigidbody.Position, ball.Rigidbody.Velocity));
            foreach (BasicCharacter character in InGameObjectsHolder.Current.Characters)
                seen.Add(Exact(character.GameObject.Name, character.Rigidbody.Position, character.Rigidbody.Velocity));
            seen.Add($"score {BaseGameManager.Instance.NumGoalsLeft}:{BaseGameManager.Instance.NumGoalsRight}, next random draw {boot.Host.Runtime.Random.Value:R}");
            // Stamped with the host's clock, which moves with the frames: each loader's end is at its frame.
            seen.AddRange(boot.Log.Split('\n'));
            return seen;
        }

        private static string Exact(string name, System.Numerics.Vector2 position, System.Numerics.Vector2 velocity) =>
            string.Create(CultureInfo.InvariantCulture, $"{name} at ({position.X:R}, {position.Y:R}) moving ({velocity.X:R}, {velocity.Y:R})");

        /// <summary>Holds every thread-pool thread the pool starts with, so work queued to it waits as on a loaded machine.</summary>
        private sealed class BusyThreadPool : IDisposable
        {
            private readonly ManualResetEventSlim release = new();
            private readonly CountdownEvent started;

            public BusyThreadPool()
            {
                ThreadPool.GetMinThreads(out int workers, out _);
                started = new CountdownEvent(workers);
                for (int i = 0; i < workers; i++)
                    ThreadPool.UnsafeQueueUserWorkItem(static s =>
                    {
                        var self = (BusyThreadPool)s;
                        self.started.Signal();
                        self.release.Wait();
                    }, this);
                started.Wait(TimeSpan.FromSeconds(10));
            }

            public void Dispose()
            {
                release.Set();
                started.Dispose();
            }
        }
    }
}
