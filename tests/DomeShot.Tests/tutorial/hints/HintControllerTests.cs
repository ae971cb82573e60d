/*
 * Tests which hint a lost match shows and when the hint watches open or close one. Controller
 * builds a picker from hints made in memory, with tutorial completion supplied as a delegate, and
 * GetHintOnLose then makes the pick. The watch tests need no picker: they put a single component
 * on a bare game object, call its check directly and read IsActionComplete, where false means the
 * hint is open. A pick changes the flags of the hints, so the order of picks and marks within a
 * test matters.
 */
using platform.localization;
using tutorial.hints;
using Xunit;

namespace DomeShot.Tests.Tutorial.Hints
{
    /// <summary>The picker under a lost match: open targeting hints first, default hints drawn a round at a time.</summary>
    public class HintControllerTests
    {
        private static Hint Default(string key, bool afterTutorial = false, int priority = 0) =>
            new() { _keyHint = key, _afterTutorial = afterTutorial, _priority = priority };

        private static HintTargeting Targeting(string key, int priority, bool invert = false, bool afterTutorial = false) =>
            new() { _keyHint = key, _priority = priority, _invert = invert, _afterTutorial = afterTutorial };

        /// <summary>
        /// The lists and the completion delegate are filled in before Loaded runs, so loading sees
        /// the finished set. Targetings may be passed in any order of priority, as the
        /// after-tutorial cases do.
        /// </summary>
        private static HintController Controller(bool tutorialComplete, IEnumerable<Hint> lose, params HintTargeting[] targetings)
        {
            var controller = new HintController { IsTutorialComplete = () => tutorialComplete };
            controller._hintsDefaultLose.AddRange(lose);
            controller._hintTargetings.AddRange(targetings);
            return controller.Loaded();
        }

        /// <summary>
        /// Expected texts come from a throwaway hint carrying only the key, so tests compare what
        /// the player reads. The result depends on the current language, so it must be built under
        /// the same one as the pick.
        /// </summary>
        private static string Text(string key) => new Hint { _keyHint = key }.GetHint();

        [Fact]
        public void A_round_of_default_hints_starts_again_once_every_one_was_drawn()
        {
            using var host = new TestHost();
            // Both hints begin at -1 and no targeting competes. Afterwards one must hold
            // HINT_IS_SHOW and the other 0, which shows that the pick cleared the finished round
            // before it drew.
            HintController c = Controller(true, new[] { Default("Jump", priority: -1), Default("Defend", priority: -1) });

            string text = c.GetHintOnLose();

            Hint drawn = c._hintsDefaultLose.Single(h => h._priority == Hint.HINT_IS_SHOW);
            Assert.Equal(Text(drawn._keyHint), text);
            Assert.Equal(0, c._hintsDefaultLose.Single(h => h != drawn)._priority);
        }

        // Targetings are listed highest priority first; an open after-tutorial hint ends the walk while the store
        // tutorial is not done, so everything below it is hidden too.
        [Theory]
        [InlineData(3, 2, false, new[] { "Default" })]
        [InlineData(2, 3, false, new[] { "Open" })]
        [InlineData(3, 2, true, new[] { "Late", "Open" })]
        public void An_after_tutorial_hint_hides_the_open_hints_below_it_until_the_store_tutorial_is_done(
            int latePriority, int openPriority, bool tutorialComplete, string[] expected)
        {
            using var host = new TestHost();
            var seen = new HashSet<string>();
            // The pick among open hints varies, so one draw cannot show the whole set. With the
            // tutorial done, both Late and Open must turn up within 40 draws. Each pass builds a
            // fresh controller because a pick alters the flags of the hints it worked on.
            for (int i = 0; i < 40; i++)
            {
                HintController c = Controller(tutorialComplete, new[] { Default("Default") },
                    Targeting("Late", latePriority, afterTutorial: true), Targeting("Open", openPriority));
                seen.Add(c.GetHintOnLose());
            }
            // Equality of the sorted sets also fails on a text too many: in the second case
            // neither Late nor Default may appear even once.
            Assert.Equal(expected.Select(Text).OrderBy(s => s), seen.OrderBy(s => s));
        }

        [Theory]
        [InlineData(false, false, "Watched")]
        [InlineData(false, true, "Default")]
        [InlineData(true, false, "Default")]
        [InlineData(true, true, "Watched")]
        public void Marking_closes_a_plain_hint_and_opens_an_inverted_one(bool invert, bool marked, string shown)
        {
            using var host = new TestHost();
            HintTargeting watched = Targeting("Watched", 1, invert);
            HintController c = Controller(true, new[] { Default("Default") }, watched);
            // Marked after loading, so the mark acts on the hint's starting state. Inverted and
            // marked gives Watched on the first pick, then Default on the second, because the
            // reset closes it again.
            if (marked) watched.Mark();

            Assert.Equal(Text(shown), c.GetHintOnLose());
            // The pick resets the flags: the next loss starts from the hint's own default again.
            Assert.Equal(Text(invert ? "Default" : "Watched"), c.GetHintOnLose());
        }

        [Fact]
        public void The_own_goal_watch_follows_whoever_touched_the_ball_last_at_each_goal()
        {
            using var host = new TestHost();
            HintTargeting ownGoal = Targeting("OwnGoal", 1, invert: true);
            // No controller loads this hint, so the test sets its starting state itself. Being
            // inverted it starts closed, and the player's goal has to open it.
            ownGoal.ResetState();
            var watch = new platform.engine.GameObject("Ball").AddComponent<CheckAutoGoal>();
            watch._hintTargeting = ownGoal;

            watch.CheckGoal(match.TagConstants.CharacterTags.PLAYER_TAG);
            Assert.False(ownGoal.IsActionComplete, "a goal last touched by the player opens the hint");
            watch.CheckGoal(match.TagConstants.CharacterTags.AI_TAG);
            Assert.True(ownGoal.IsActionComplete, "a later goal last touched by the bot closes it again");
        }

        [Fact]
        public void Over_full_marks_at_its_border_and_counts_again_from_nothing()
        {
            using var host = new TestHost();
            HintTargeting swings = Targeting("Swings", 1);
            swings.ResetState();
            var watch = new platform.engine.GameObject("Player").AddComponent<CheckActionOverFull>();
            watch._hintTargeting = swings;
            watch._borderOverFull = 3;
            host.Step();

            var markedAt = new List<int>();
            for (int call = 1; call <= 7; call++)
            {
                // With a border of 3, calls 1 and 2 only count, call 3 marks, 4 and 5 count
                // afresh, 6 marks and 7 begins a third round.
                watch.CheckTheHint();
                if (swings.IsActionComplete) markedAt.Add(call);
                // Clears the mark but not the watch's own count, or the count would never reach 3.
                // Without this reset, calls 4 and 5 would be listed too, since the mark from call
                // 3 would still stand.
                swings.ResetState();
            }
            Assert.Equal(new[] { 3, 6 }, markedAt);
        }

        [Theory]
        [InlineData(false, new string[0])]
        [InlineData(false, new[] { "Late" })]
        [InlineData(true, new string[0])]
        public void With_nothing_eligible_the_pick_is_the_empty_hint(bool tutorialComplete, string[] lateDefaults)
        {
            using var host = new TestHost();
            // The inverted targeting is never marked, so it stays closed in all three cases. The
            // defaults are either missing or held back until the tutorial is done, which leaves
            // nothing to draw.
            HintController c = Controller(tutorialComplete, lateDefaults.Select(k => Default(k, afterTutorial: true)),
                Targeting("Closed", 1, invert: true));

            Assert.Equal(string.Empty, c.GetHintOnLose());
            Assert.Equal(string.Empty, c.GetHintOnLose());
        }

        [Fact]
        public void The_text_is_the_lead_in_and_the_hint_in_either_language()
        {
            using var host = new TestHost();
            foreach (string language in new[] { "English", "Russian" })
            {
                Localization.CurrentLanguage = language;
                foreach (Hint hint in HintController.Instance._hintsDefaultLose.Concat(HintController.Instance._hintsDefaultWin)
                             .Concat(HintController.Instance._hintTargetings))
                {
                    string term = Hint.SECTION_KEY + "/" + Hint.TITLE_KEY + hint._keyHint;
                    // Catches a term that comes back as its own key; the comparison below would
                    // not notice, as both of its sides would contain the same key.
                    Assert.NotEqual(term, Localization.Translate(term, language));
                    Assert.Equal(Localization.Translate("Hints/Hint.Main.StartText", language) + " <size=85%>" +
                                 Localization.Translate(term, language) + "</size>", hint.GetHint());
                }
            }
            // The language is static state, and the texts other tests expect are built from it.
            Localization.CurrentLanguage = "English";
        }
    }
}
