/*
 * Plays one long run from first boot to the lobby, using only taps and keys. Each stage waits for
 * a dialog, scene or training step to appear before it acts, and starts from where the last one
 * left the player and the ball, so the stages cannot be reordered. The numbers given to
 * FramesUntil are frame limits for those waits.
 */
using configs.Constants;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.input;
using tutorial.training;
using ui.dialogs;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>A fresh profile booted as the desktop does, played through the training by input alone.</summary>
    public sealed class FirstRunTrainingTests
    {
        /// <summary>
        /// Searched for anew at each read, so no reference is held across the scene changes of the
        /// run.
        /// </summary>
        private static TutorialManager Manager => GameObject.FindObjectOfType<TutorialManager>();

        /// <summary>
        /// Frames run after the press and again after the release, so the game sees both. Two
        /// presses in a row are therefore two separate ones.
        /// </summary>
        private static void Key(BootHost boot, Key key)
        {
            boot.Host.Input.SetKey(key, true);
            boot.Frames();
            boot.Host.Input.SetKey(key, false);
            boot.Frames();
        }

        /// <summary>
        /// The direction is chosen once, from the starting position, and also decides which side
        /// the 0.2 slack lies on. For a target of 5 from 0, D is held until 4.8; for -5, A is held
        /// until -4.8.
        /// </summary>
        private static void WalkTo(BootHost boot, float x)
        {
            bool right = Manager.Player.Transform.Position.X < x;
            Key key = right ? platform.input.Key.D : platform.input.Key.A;
            boot.Host.Input.SetKey(key, true);
            // A player lets go once close enough: the drill counts from a little short of the marker.
            boot.FramesUntil(() => right ? Manager.Player.Transform.Position.X >= x - 0.2f : Manager.Player.Transform.Position.X <= x + 0.2f, 600);
            boot.Host.Input.SetKey(key, false);
            boot.Frames();
        }

        [Fact]
        public void A_new_player_goes_from_the_intro_through_the_drills_and_the_training_match_to_the_lobby()
        {
            using var boot = new BootHost();
            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);
            boot.FramesUntil(() => boot.ActiveScene == SceneNameConstants.GameScenes.TUTORIAL_SCENE);
            boot.FramesUntil(() => boot.Shown<global::tutorial.TutorialDialog>() != null);
            boot.Tap(boot.Shown<global::tutorial.TutorialDialog>()._tapArea);

            boot.FramesUntil(() => Manager.CurrentStep is TutorialMoveStep);
            // The step becomes current before its bubble is looked for, so a couple of frames are
            // left for the dialog to come up. The later steps get the same pause.
            boot.Frames(2);
            Assert.NotNull(boot.Shown<global::tutorial.TutorialBubbleDialog>());
            // The right marker comes first and earns the check mark; only after the left one does
            // the drill move on to the jump.
            WalkTo(boot, Manager._rightPoint.Transform.Position.X);
            boot.Frames(2);
            Assert.NotNull(boot.Shown<global::tutorial.TutorialCheckDialog>());
            WalkTo(boot, Manager._leftPoint.Transform.Position.X);
            boot.FramesUntil(() => Manager.CurrentStep is TutorialJumpStep, 300);
            boot.Frames(2);
            Key(boot, platform.input.Key.W);
            boot.FramesUntil(() => Manager.CurrentStep is TutorialKickStep, 300);
            boot.Frames(2);
            Assert.True(Manager._arrow.ActiveInHierarchy, "the arrow marks the ball");
            // Approached from the left, the slack of WalkTo means the key is released about 1.0
            // short of the ball rather than 0.8, and the kick has to connect from there.
            WalkTo(boot, Manager.Ball.Transform.Position.X - 0.8f);
            Key(boot, platform.input.Key.K);
            boot.FramesUntil(() => Manager.CurrentStep is TutorialGameStep, 400);
            // Reaching the game step is not yet the match, so its start is awaited separately
            // before the tip is expected.
            boot.FramesUntil(() => Manager.InTrainingMatch, 400);
            boot.FramesUntil(() => boot.Shown<global::tutorial.TutorialTipDialog>() != null, 5 * 60);
            Assert.Equal(platform.localization.Localization.Translate(TrainingMatchTip.TIP_TERM), boot.Shown<global::tutorial.TutorialTipDialog>()._text.Value);

            // The training match plays out; the finishing-move lesson waits for its button, the coach telling what it does.
            var fatality = GameObject.FindObjectOfType<combat.fatality.FatalityManager>();
            // Visible is not enough, as a button that is not interactable would ignore the press.
            // The limit is 90 * 60 = 5400 frames because the match has to play out first.
            boot.FramesUntil(() => fatality._fatalityButton.GameObject.ActiveInHierarchy && fatality._fatalityButton.Interactable, 90 * 60);
            boot.FramesUntil(() => boot.Shown<global::tutorial.TutorialBubbleDialog>() != null, 3 * 60);
            Assert.Equal(platform.localization.Localization.Translate(TranslationKeyConstants.Tutorial.TUTORIAL_FATALITY),
                boot.Shown<global::tutorial.TutorialBubbleDialog>().FullText);
            Assert.Null(boot.Shown<global::tutorial.TutorialTipDialog>());
            // A coach bubble swallows taps for its first 0.55 s, so the press is held back 60
            // frames; sent at once, it could be lost.
            boot.Frames(60);
            boot.Tap(fatality._fatalityButton);
            boot.FramesUntil(() => boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>() != null, 30 * 60);
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>() != null, 10 * 60);
            // The lesson's coach went with the press; he does not come back over the debriefing.
            Assert.NotEqual(platform.localization.Localization.Translate(TranslationKeyConstants.Tutorial.TUTORIAL_FATALITY),
                boot.Shown<global::tutorial.TutorialBubbleDialog>()?.FullText);
            // The base training counts as played; the debriefing may already have made the combat drills due.
            Assert.Contains(GetData.GetInt<TutorialData>(TutorialType.TotalProgress),
                new[] { (int)core.startup.TutorialState.BaseCompleted, (int)core.startup.TutorialState.CombatAvailable });
        }
    }
}
