/*
 * Checks how the modifier controller keeps its list: records and deletes go in over the event bus
 * through ModifierFixture, and the tests read back Controller.Modifiers, Find and MatchActive. The
 * bot super-kick timer serves as the usual probe, because applying it raises
 * SET_TIME_SUPER_KICK_FOR_BOT with its seconds and disabling it raises the same event with a
 * default. A listener hears nothing sent before it was attached, so where each Listen call stands
 * decides what its list can prove.
 */
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using match;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class ModifierControllerTests
    {
        /// <summary>
        /// The seconds come back unchanged in the event the modifier sends, so tests give records
        /// different numbers to tell which one acted. Without force the record waits for
        /// START_MODIFIERS.
        /// </summary>
        private static BotSuperKickTimerModifierData Timer(float seconds, bool force = false) =>
            new() { ModifierType = ModifierKind.BotSuperKickTimerModifier, SuperKickTime = seconds, ForceApply = force };

        [Fact]
        public void A_record_is_listed_idle_and_applied_when_the_match_starts_its_modifiers()
        {
            using var m = new ModifierFixture();
            var sent = new List<float>();
            m.F.Listen<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, sent.Add);
            ModifierFixture.Send(Timer(4f));

            BaseModifier listed = m.Controller.Find(ModifierKind.BotSuperKickTimerModifier);
            Assert.IsType<BotSuperKickTimerModifier>(listed);
            // Being listed and being applied are separate states: before the match the modifier
            // can be found, but it has sent nothing.
            Assert.False(listed.MatchActive);
            Assert.Empty(sent);

            m.StartMatch();
            Assert.True(listed.MatchActive);
            Assert.Equal(new[] { 4f }, sent);
        }

        [Fact]
        public void A_second_record_of_a_kind_replaces_the_first_and_disables_it_during_a_match()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(Timer(4f));
            m.StartMatch();
            // The first modifier has to be held here, because after the second record Find would
            // return its replacement.
            BaseModifier first = m.Controller.Find(ModifierKind.BotSuperKickTimerModifier);
            var sent = new List<float>();
            // Attached after the 4 has been sent, so the list holds just what the replacement
            // causes.
            m.F.Listen<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, sent.Add);

            ModifierFixture.Send(Timer(6f));

            Assert.False(first.MatchActive);
            // The single value comes from the first modifier being disabled, which puts the
            // default cooldown back. A 6 in the list would mean the replacement had been applied
            // although it was not forced.
            Assert.Equal(new[] { BotSuperKickTimerModifier.DEFAULT_COOLDOWN }, sent);
            Assert.Single(m.Controller.Modifiers);
            Assert.NotSame(first, m.Controller.Modifiers[0]);
            Assert.False(m.Controller.Modifiers[0].MatchActive, "without ForceApply it waits for the next match");
        }

        [Fact]
        public void Force_apply_during_a_match_acts_at_once()
        {
            using var m = new ModifierFixture();
            m.StartMatch();
            var sent = new List<float>();
            m.F.Listen<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, sent.Add);

            // No modifier was listed when the match started, so the 2 can come from nothing but
            // this forced record.
            ModifierFixture.Send(Timer(2f, force: true));

            Assert.Equal(new[] { 2f }, sent);
            Assert.True(m.Controller.Find(ModifierKind.BotSuperKickTimerModifier).MatchActive);
        }

        /// <summary>
        /// None stands for no modifier, while ElectroGatesModifier is a real kind that is not in
        /// the list. Both must leave the running timer alone.
        /// </summary>
        [Theory]
        [InlineData(ModifierKind.None)]
        [InlineData(ModifierKind.ElectroGatesModifier)]
        public void Deleting_a_kind_that_is_not_listed_changes_nothing(ModifierKind other)
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(Timer(4f));
            m.StartMatch();
            BaseModifier listed = m.Controller.Find(ModifierKind.BotSuperKickTimerModifier);

            ModifierFixture.Delete(other);

            // Compares the instance, not just the kind, so removing the timer and creating it anew
            // would fail.
            Assert.Same(listed, Assert.Single(m.Controller.Modifiers));
            Assert.True(listed.MatchActive);
        }

        [Fact]
        public void A_modifier_deleted_before_any_match_goes_without_being_disabled()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(Timer(4f));
            // No match has run, so a needless disable would show up here as the default cooldown
            // being sent.
            var sent = new List<float>();
            m.F.Listen<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, sent.Add);

            ModifierFixture.Delete(ModifierKind.BotSuperKickTimerModifier);

            Assert.Empty(m.Controller.Modifiers);
            Assert.Empty(sent);
        }

        public static IEnumerable<object[]> BadRecords()
        {
            yield return new object[] { new BaseModifierData { ModifierType = ModifierKind.None }, "unknown modifier kind" };
            // C# casts an integer to an enum without checking it, so 999 reaches the controller as
            // a kind it has no modifier for.
            yield return new object[] { new BaseModifierData { ModifierType = (ModifierKind)999 }, "unknown modifier kind" };
            // The kind is known but the record's class is not the one it reads; the log line names
            // the class that was expected.
            yield return new object[] { new SimplePercentData { ModifierType = ModifierKind.ElectroGatesModifier, Percent = 5 }, "reads ElectroGatesModifierData" };
            yield return new object[] { new IntervalData { ModifierType = ModifierKind.BotSizeModificator }, "reads ChangeBotSizeData" };
        }

        [Theory]
        [MemberData(nameof(BadRecords))]
        public void An_unknown_kind_or_a_record_of_the_wrong_type_is_logged_and_ignored(BaseModifierData record, string logged)
        {
            using var m = new ModifierFixture();
            // A good record goes in first, so that a bad one which cleared or replaced the list
            // would be noticed.
            ModifierFixture.Send(Timer(4f));

            ModifierFixture.Send(record);

            Assert.Contains(m.F.LogLines(), l => l.Contains(logged));
            Assert.Equal(ModifierKind.BotSuperKickTimerModifier, Assert.Single(m.Controller.Modifiers).Kind);
        }

        [Fact]
        public void References_are_handed_on_as_announced_and_the_ball_only_at_its_next_announcement()
        {
            using var m = new ModifierFixture();
            m.StartMatch();
            // Shows that the match already has a ball, so the keeper's null Ball further down
            // means it was not handed on, not that none exists.
            Ball ball = m.F.Ball;
            Assert.NotNull(ball);

            // Created in mid-match, the keeper has the bot at once but must wait for the next
            // SEND_BALL to get the ball.
            ModifierFixture.Send(new GoalKeeperModifierData { ModifierType = ModifierKind.GoalKeeperModifier, Interval = 10f });
            BaseModifier keeper = m.Controller.Find(ModifierKind.GoalKeeperModifier);
            Assert.Same(m.F.Bot, keeper.Bot);
            Assert.Null(keeper.Ball);
            Assert.Null(keeper.Player);

            EventManager<Ball>.Invoke(GameEvents.SEND_BALL, ball);
            Assert.Same(ball, keeper.Ball);
        }

        [Fact]
        public void Showing_the_lobby_disables_every_listed_modifier_and_the_next_match_applies_them_again()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(Timer(4f));
            // A second kind makes the checks below cover more than the timer.
            ModifierFixture.Send(new BigGatesModifierData { ModifierType = ModifierKind.BigGatesModifier, Interval = 10f, Duration = 5f });
            m.StartMatch();
            Assert.All(m.Controller.Modifiers, x => Assert.True(x.MatchActive));

            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, false);
            Assert.All(m.Controller.Modifiers, x => Assert.False(x.MatchActive));

            // The start event is sent alone, without new records, so the modifiers that become
            // active are the ones kept through the lobby.
            EventManager.Invoke(ModificatorEvents.START_MODIFIERS);
            Assert.All(m.Controller.Modifiers, x => Assert.True(x.MatchActive));
        }
    }
}
