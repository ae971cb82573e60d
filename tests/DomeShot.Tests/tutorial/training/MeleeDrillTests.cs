using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using platform.engine;
using platform.input;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>The melee drill played with the keys: walk up to the dummy, punch until the super kick is ready.</summary>
    public sealed class MeleeDrillTests
    {
        private static TrainingFixture MeleeDrill()
        {
            var f = new TrainingFixture(totalProgress: 2, beforeScene: _ =>
                TrainingSettings.Current._combatSteps = new List<string> { TutorialSteps.Melee, TutorialSteps.Game });
            f.Record(TutorialEvents.MELEE_START, TutorialEvents.MELEE_COMPLETE);
            f.StartTraining();
            f.Host.Step(2);
            // As the super-kick drill before it leaves the button: shown, and charging after the kick it fired.
            EventManager<match.BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, f.Manager.Player);
            f.Holder._boostButton.GameObject.SetActive(true);
            EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER);
            f.Host.Step();
            return f;
        }

        private static void Punch(TrainingFixture f)
        {
            f.Press(Key.K);
            f.Host.Step(20);
        }

        [Fact]
        public void Walking_up_and_punching_sends_an_orb_per_hit_empties_the_ring_without_a_number_and_the_ready_button_ends_the_drill()
        {
            using TrainingFixture f = MeleeDrill();
            var drill = f.Step<TutorialMeleeStep>();
            f.Hold(Key.D, true);
            f.Host.StepUntil(() => drill.InMelee, 900);
            f.Hold(Key.D, false);
            Assert.Equal(1, f.Count(TutorialEvents.MELEE_START));

            combat.superkicks.RepeatingBoostButton button = GameObject.FindObjectOfType<combat.superkicks.RepeatingBoostButton>();
            float fullCharge = button._cooldownImage.FillAmount;
            Punch(f);
            Assert.NotEmpty(GameObject.FindObjectsOfType<EnergyAttractor>());
            // The charge is punches here, not seconds: the ring falls and the button writes no number.
            Assert.True(button._cooldownImage.FillAmount < fullCharge);
            Assert.Equal(string.Empty, button._cooldownTimerText.Value ?? string.Empty);
            for (int i = 0; i < 12 && f.Count(TutorialEvents.MELEE_COMPLETE) == 0; i++) Punch(f);
            Assert.Equal(1, f.Count(TutorialEvents.MELEE_COMPLETE));

            // A punch after the button is ready sends no more orbs.
            f.Host.Advance(3f);
            Punch(f);
            Assert.Empty(GameObject.FindObjectsOfType<EnergyAttractor>());
        }
    }
}
