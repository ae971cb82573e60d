using System.Numerics;
using DomeShot.Tests.Match;
using DomeShot.Tests.Results.Debriefing;
using platform.engine;
using platform.ui;
using results.debriefing;
using tutorial.hints;
using Xunit;

namespace DomeShot.Tests.Tutorial.Hints
{
    /// <summary>The hint watches placed in a real match, and the line the debriefing shows.</summary>
    public class HintWatchesInMatchTests
    {
        private const float InOwnGoalX = -11.3f;

        private static void PutPlayerAt(MatchFixture f, float x) =>
            f.Player.Transform.Position = new Vector3(x, f.Player.Transform.Position.Y, 0f);

        // Stand time 3 s: a second counts when it starts with the player inside (so 2.1 s inside is three), and visits add up.
        [Theory]
        [InlineData(new[] { 1.9f }, false)]
        [InlineData(new[] { 2.1f }, true)]
        [InlineData(new[] { 1.6f, 0.5f }, true)]
        [InlineData(new[] { 0.5f, 0.5f }, false)]
        [InlineData(new[] { 0.5f, 0.5f, 0.5f }, true)]
        public void Standing_in_the_own_goal_opens_its_hint_after_the_seconds_inside_add_up(float[] visits, bool open)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.HoldBot();
            CheckStandGate gate = GameObject.FindObjectOfType<CheckStandGate>();
            gate._standTime = 3f;
            foreach (float seconds in visits)
            {
                PutPlayerAt(f, InOwnGoalX);
                f.Host.Advance(seconds);
                PutPlayerAt(f, -4f);
                f.Host.Advance(1.5f);
            }

            HintTargeting hint = HintController.Instance.FindTargeting(HintKeys.STAND_IN_GOAL);
            Assert.Equal(open, !hint.IsActionComplete);
        }

        [Theory]
        [InlineData(0, 2, true)]
        [InlineData(2, 2, true)]
        [InlineData(3, 1, false)]
        public void A_lost_or_drawn_match_shows_a_hint_on_the_debriefing_and_a_won_one_none(int player, int enemy, bool shown)
        {
            using var rig = new AccrualRig();
            var hint = new GameObject("Hint").AddComponent<Text>();
            rig.Info._hintText = hint;
            rig.PlayOut(player, enemy);
            rig.Show();

            if (!shown)
            {
                Assert.Equal(string.Empty, hint.Value);
                return;
            }
            // Nobody swung or fired a super kick in this match, so one of those two hints is the advice.
            string[] open = { HintKeys.NO_SUPER_KICK, HintKeys.NO_MELEE };
            Assert.Contains(hint.Value, open.Select(k => HintController.Instance.FindTargeting(k).GetHint()));
        }
    }
}
