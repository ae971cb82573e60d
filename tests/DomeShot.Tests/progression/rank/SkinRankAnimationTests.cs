/*
 * Replays rank changes on a hand-built bar and checks the count, rank number, fill width and icon.
 * BarRig wires the widgets, Send raises the debriefing event with the state before and after the
 * match, and Play runs frames while recording each new count text. The first frame after Send must
 * show the old state, and the counting starts after START_DELAY. RankSprite's picture ranges are
 * checked directly, without the rig.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using progression;
using progression.rank;
using results.debriefing;
using Xunit;

namespace DomeShot.Tests.Progression.RankViews
{
    /// <summary>The debriefing's rank bar replaying a match's trophies, as the count and the bar show it.</summary>
    public class SkinRankAnimationTests
    {
        private sealed class BarRig : IDisposable
        {
            public readonly TestHost Host = new();
            public readonly SkinRankAnimation Animation;
            public readonly SkinRankVisual Visual;
            public readonly RectTransform Fill;
            public readonly List<string> Counts = new();

            public BarRig()
            {
                GameObject go = RectTransform.CreateObject("RankBar", null);
                Fill = (RectTransform)RectTransform.CreateObject("Fill", go.Transform).Transform;
                // The width of 200 is the full bar from which the expected widths follow: 4 of 10
                // trophies give 80 and 7 of 10 give 140.
                Fill.SizeDelta = new Vector2(200f, 30f);
                Visual = go.AddComponent<SkinRankVisual>();
                Visual._progressBar = Fill.GameObject.AddComponent<Image>();
                Visual._rankImage = RectTransform.CreateObject("Icon", go.Transform).AddComponent<Image>();
                Visual._rankText = RectTransform.CreateObject("Rank", go.Transform).AddComponent<Text>();
                Visual._trophiesInCurrentRank = RectTransform.CreateObject("Count", go.Transform).AddComponent<Text>();
                Animation = go.AddComponent<SkinRankAnimation>();
                Animation._skinRankVisual = Visual;
                Host.Step();
            }

            public string Count => Visual._trophiesInCurrentRank.Value;
            public string RankText => Visual._rankText.Value;
            public float Width => Fill.SizeDelta.X;

            public void Send(RankInfo before, RankInfo after) =>
                EventManager<RankRewardInfo>.Invoke(DebriefingEvents.PLAYER_RANK_REWARD_INFO_SEND, new RankRewardInfo(before, after));

            public void Play(float seconds)
            {
                // Rounds up to whole frames, so at least the asked time is played.
                int frames = (int)MathF.Ceiling(seconds / TestHost.FrameSeconds);
                for (int i = 0; i < frames; i++)
                {
                    Host.Step();
                    // A text is added only when it differs from the last one, so Counts holds the
                    // sequence of values and not one entry per frame.
                    if (Counts.Count == 0 || Counts[^1] != Count) Counts.Add(Count);
                }
            }

            public void Dispose() => Host.Dispose();
        }

        // Rank r spans 10 trophies from 10 × (r - 1).
        private static RankInfo At(int rank, int inRank) => new(rank, inRank, 10 * rank, 10 * (rank - 1), 10 * (rank - 1) + inRank);

        [Theory]
        [InlineData(3, 4, 3, 4, "4/10", "3", 80f)]   // no change: nothing moves
        [InlineData(3, 4, 3, 7, "7/10", "3", 140f)]  // a win inside the rank
        [InlineData(3, 8, 4, 3, "3/10", "4", 60f)]   // a win over the threshold counts the surplus in the new rank
        [InlineData(3, 8, 4, 0, "0/10", "4", 0f)]    // a win that ends on the threshold stops at the new rank's start
        [InlineData(3, 2, 2, 7, "7/10", "2", 140f)]  // a loss below the rank's start counts down in the lower rank
        public void The_count_bar_and_rank_end_where_the_match_left_them(int rankBefore, int before, int rankAfter, int after,
            string count, string rank, float width)
        {
            using var rig = new BarRig();
            rig.Send(At(rankBefore, before), At(rankAfter, after));
            // One frame is far shorter than the start delay, so the bar must still show the rank
            // and count from before the match.
            rig.Host.Step();
            Assert.Equal($"{before}/10", rig.Count);
            Assert.Equal(rankBefore.ToString(), rig.RankText);

            rig.Play(SkinRankAnimation.START_DELAY + 4f);

            Assert.Equal(count, rig.Count);
            Assert.Equal(rank, rig.RankText);
            Assert.Equal(width, rig.Width, 1);
            Assert.Equal(new RankSprite().For(rankAfter), rig.Visual._rankImage.SpriteId);
        }

        [Fact]
        public void A_win_over_the_threshold_counts_to_the_rank_end_then_again_from_zero_in_the_next()
        {
            using var rig = new BarRig();
            rig.Send(At(3, 8), At(4, 3));
            rig.Play(SkinRankAnimation.START_DELAY + 4f);
            // SkipWhile drops whatever the label showed before the replay's first value. The ninth
            // trophy is followed by 0/10 and never 10/10: the tenth is shown as the start of rank
            // 4, and the surplus of 3 is counted from there.
            Assert.Equal(new[] { "8/10", "9/10", "0/10", "1/10", "2/10", "3/10" }, rig.Counts.SkipWhile(c => c != "8/10"));
        }

        [Fact]
        public void The_top_rank_shows_no_end_before_the_replay()
        {
            using var rig = new BarRig();
            // The third and fourth values are the rank's end and start. At the top rank both are
            // 140, so there is no end to show; the total is 140 + 42 = 182.
            rig.Send(new RankInfo(15, 42, 140, 140, 182), new RankInfo(15, 45, 140, 140, 185));
            rig.Host.Step();
            Assert.Equal("42/ - ", rig.Count);
        }

        /// <summary>
        /// The rows take both ends of each range: 1 to 4, 5 to 9 and 10 to 14. Rank 15, and also 0
        /// and -1, fall through to rank/10. The number in the sprite name is not the rank itself,
        /// as rank 5 wears rank/4.
        /// </summary>
        [Theory]
        [InlineData(1, "rank/1")]
        [InlineData(4, "rank/1")]
        [InlineData(5, "rank/4")]
        [InlineData(9, "rank/4")]
        [InlineData(10, "rank/7")]
        [InlineData(14, "rank/7")]
        [InlineData(15, "rank/10")]
        [InlineData(0, "rank/10")]
        [InlineData(-1, "rank/10")]
        public void Each_rank_range_has_its_picture(int rank, string sprite) => Assert.Equal(sprite, new RankSprite().For(rank));
    }
}
