/*
 * Runs the training version of the finishing move in a match scene and checks how it begins, that
 * it resists skipping, and how it ends. The training is chosen by preferences written in the
 * fixture's beforeScene callback, because FatalityManager acts on them as the scene starts. One
 * test follows the move from its button to the lobby request and the reloaded scene; the other
 * feeds in an unknown step and looks for the line in the log file.
 */
using combat.fatality;
using configs.Constants;
using data.catalogue;
using data.save;
using DomeShot.Tests.Match;
using match;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>The first-run training's finishing move: started with the scene, played without skipping, and the scene reloaded after it.</summary>
    public class FatalityTrainingTests
    {
        [Fact]
        public void The_training_move_starts_with_the_scene_cannot_be_skipped_and_reloads_the_game_with_the_training_score()
        {
            // The step and the scores are stored before the scene exists; written afterwards they
            // would be too late for a move that starts with it.
            using var f = new MatchFixture(beforeScene: _ =>
            {
                MatchFixture.GiveSkinSets(FatalityStage.PlayerCharacter, FatalityStage.BotCharacter);
                Preferences.SetInt(FatalityManager.FATALITY_TUTORIAL_STEP, (int)FatalityTutorialStep.FatalityWindow);
                Preferences.SetInt(GameManager.PLAYER_TUTORIAL_SCORE, 1);
                Preferences.SetInt(GameManager.ENEMY_TUTORIAL_SCORE, 3);
            });
            f.Record(TutorialEvents.START_FATALITY_TUTORIAL, GameEvents.FATALITY_START, GameEvents.UPDATE_MATCH_RESULT, GameEvents.FATALITY_END);
            // The request counter is static and may already hold a value, so the end of the move
            // is recognised by a rise above this one.
            int lobbies = MatchFlow.LobbyRequests;
            var stage = GameObject.FindObjectOfType<FatalityManager>();
            f.Host.StepUntil(() => stage._fatalityButton.GameObject.ActiveInHierarchy, 900);

            Assert.Equal(1, f.Count(TutorialEvents.START_FATALITY_TUTORIAL));
            // The flag reads 1 while the training move runs and must be back at 0 once it is over.
            Assert.Equal(1, Preferences.GetInt(FatalityManager.RUN_ON_START));
            Assert.True(stage.UseInTutorial);
            // No skipping in the training: neither a tap away nor the key A.
            var s = new FatalityStage(f);
            // Waits until skipping would normally have opened, so that the ignored tap and key
            // prove a refusal and not merely an early press.
            s.Seconds(FatalityManager.SKIP_ENABLE_DELAY + 0.2f);
            Assert.False(stage._skipText.ActiveInHierarchy, "no tap-to-skip hint where a tap cannot skip");
            s.TapElsewhere();
            s.Key(platform.input.Key.A);
            Assert.True(stage._fatalityButton.GameObject.ActiveInHierarchy);

            s.Tap(stage._fatalityButton);
            f.Host.StepUntil(() => MatchFlow.LobbyRequests > lobbies, 20 * 60);
            Assert.Equal(1, f.Count(GameEvents.FATALITY_END));
            Assert.Equal(1, f.Count(GameEvents.UPDATE_MATCH_RESULT));
            Assert.Equal(0, Preferences.GetInt(FatalityManager.RUN_ON_START));
            // The 1 and 3 stored before the scene are still the score, although the player made
            // the finishing move.
            Assert.Equal(1, f.Manager.PlayerScore);
            Assert.Equal(3, f.Manager.EnemyScore);
            FatalityManager before = stage;
            // A reload shows as a different FatalityManager instance. The pattern also skips
            // frames in which none is found, so the gap between the scenes does not count as the
            // new one.
            f.Host.StepUntil(() => GameObject.FindObjectOfType<FatalityManager>() is { } now && now != before, 5 * 60);
        }

        /// <summary>
        /// The cast makes a step value that is not handled; the scene must log it and leave
        /// RUN_ON_START at 0, so no training begins.
        /// </summary>
        [Theory]
        [InlineData((FatalityTutorialStep)7, FatalityManager.INCORRECT_STEP_LOG)]
        public void A_scene_start_in_the_first_matches_reports_a_step_it_does_not_know(FatalityTutorialStep step, string line)
        {
            using var f = new MatchFixture(beforeScene: h =>
            {
                // The log is installed before the scene starts, since the line is written during
                // the first frames.
                core.logging.CustomLog.Install(h.Runtime);
                Preferences.SetInt(FatalityManager.FATALITY_TUTORIAL_STEP, (int)step);
            });
            f.Host.Step(2);
            string log = Path.Combine(f.Host.DataFolder, core.logging.LogOutput.FileName);
            Assert.Contains(File.ReadAllLines(log), l => l.Contains(line));
            Assert.Equal(0, Preferences.GetInt(FatalityManager.RUN_ON_START));
        }
    }
}
