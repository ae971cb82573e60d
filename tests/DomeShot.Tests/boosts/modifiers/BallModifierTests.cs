using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using match;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class BallModifierTests
    {
        [Fact]
        public void A_ball_hidden_when_a_goal_comes_shows_at_the_restart_and_the_routines_show_then_does_nothing()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(new InvisibleBallData { ModifierType = ModifierKind.InvisibleBallModifier, InvisibleMinDelay = 2f, InvisibleMaxDelay = 2f });
            m.StartMatch();
            EventManager<Ball>.Invoke(GameEvents.SEND_BALL, m.F.Ball);
            var mod = m.Find<InvisibleBallModifier>(ModifierKind.InvisibleBallModifier);

            m.RunTo(6.1f);
            Assert.False(mod.IsVisible, "hidden 3 + 1 + 2 s after the start");
            Assert.False(m.F.Ball._spriteRenderer.Enabled);

            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.True(mod.IsVisible);
            Assert.True(m.F.Ball._spriteRenderer.Enabled);
            m.RunTo(11f);
            Assert.True(m.F.Ball._spriteRenderer.Enabled);

            ModifierFixture.Delete(ModifierKind.InvisibleBallModifier);
            Assert.True(m.F.Ball._spriteRenderer.Enabled);
        }

        [Fact]
        public void The_bots_gate_grows_after_a_goal_only_while_the_player_trails_and_never_twice_at_once()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(new SimplePercentData { ModifierType = ModifierKind.BigEnemyGatesModifier, Percent = 4 });
            m.StartMatch();
            GatesAnimation right = m.F.Manager.RightGate.GatesAnimation;
            var mod = m.Find<BigEnemyGatesModifier>(ModifierKind.BigEnemyGatesModifier);

            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            Assert.Equal(GateCloseEnum.Normal, right.Size);

            m.F.Manager.EnemyScore = 1;
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            Assert.True(mod.IsEnabled);
            Assert.Equal(GateCloseEnum.Big, right.Size);
            m.Host.Advance(2f);
            m.F.Manager.EnemyScore = 2;
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            m.Host.Advance(2.2f);
            Assert.False(mod.IsEnabled, "the second goal started no second enlargement");
            Assert.Equal(GateCloseEnum.Normal, right.Size);
        }
    }
}
