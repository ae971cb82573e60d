/*
 * Runs the booted game to check the notice that tells the player about damaged or unwritable saved
 * data. Problems are reported to StorageProblems either before the boot or during play, frames are
 * run until the dialog is up, its text is compared and OK is tapped. Two of the tests then start a
 * solo match from the lobby, to prove that the notice left nothing behind that blocks input.
 */
using configs.Constants;
using core.eventsystem;
using core.startup;
using platform.engine;
using platform.storage;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Core.Startup
{
    public class StoredDataNoticeTests
    {
        private const string PrefsCopy = "prefs.json.20260302-090000.bad";

        /// <summary>
        /// Given to BootHost as a callback, so the problem is already on record when the game comes
        /// up and no dialog can yet be shown for it.
        /// </summary>
        private static void ReportPrefsSetAside(TestHost host) =>
            StorageProblems.ReportIfRunning(StorageProblemKind.SetAside, "prefs.json", PrefsCopy);

        /// <summary>
        /// Returns the number of starts, not a flag, so a tap that started the match twice would
        /// fail the callers' check for 1. The handler is attached before the tap so that no start
        /// is missed.
        /// </summary>
        private static int SoloStartsOnPlay(BootHost boot)
        {
            int starts = 0;
            var subs = new Subscriptions();
            subs.On(GameModeEvents.SOLO_MODE, () => starts++);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            // Play opens the opponent search; the match follows it within a few seconds.
            boot.FramesUntil(() => starts > 0, 7 * 60);
            // The handler is removed before returning, so later solo starts no longer reach this
            // counter.
            subs.Clear();
            return starts;
        }

        private static void PressOk(BootHost boot)
        {
            // The dialog is held from before the tap, because the wait has to follow this very
            // instance: another notice may take its place once it closes.
            StoredDataDialog dialog = boot.Shown<StoredDataDialog>();
            boot.Tap(dialog.MainButton);
            boot.FramesUntil(() => dialog.IsDestroyed || dialog.State == core.Dialogs.DialogState.Closed);
        }

        [Fact]
        public void Data_set_aside_before_boot_is_told_over_the_lobby_and_the_lobby_plays_on_after_ok()
        {
            using var boot = new BootHost();
            // The first start is used up here, so that the restart leads to the lobby and not to
            // the terms and the training.
            boot.PassFirstStart();
            boot.Restart(ReportPrefsSetAside);

            boot.FramesUntil(() => boot.Shown<StoredDataDialog>() != null);
            // Not over the loading screen: the first frame it shows in is the game scene's.
            Assert.Equal(SceneNameConstants.GameScenes.GAME_SCENE, boot.ActiveScene);
            Assert.NotNull(boot.Shown<LobbyDialog>());
            Assert.Equal($"Some saved data was damaged and could not be used. A copy was kept as {PrefsCopy}.",
                boot.Shown<StoredDataDialog>()._body.Value);

            PressOk(boot);
            // The extra frames give a wrongly repeated notice time to appear before its absence is
            // checked.
            boot.Frames(60);
            Assert.Null(boot.Shown<StoredDataDialog>());
            Assert.Equal(1, SoloStartsOnPlay(boot));
        }

        [Fact]
        public void On_a_first_start_the_terms_come_first_and_the_notice_waits_for_the_training()
        {
            using var boot = new BootHost(beforeBoot: ReportPrefsSetAside);

            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            // The notice is pending all this time, so a second of waiting under the open terms
            // shows that it is held back and not merely late.
            boot.Frames(60);
            Assert.Null(boot.Shown<StoredDataDialog>());
            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);

            boot.FramesUntil(() => boot.Shown<StoredDataDialog>() != null);
            Assert.Equal(SceneNameConstants.GameScenes.TUTORIAL_SCENE, boot.ActiveScene);
            Assert.Contains(PrefsCopy, boot.Shown<StoredDataDialog>()._body.Value);

            PressOk(boot);
            // Going on from the training must not bring the notice up again, as it was already
            // answered there.
            boot.LeaveTraining();
            Assert.Null(boot.Shown<StoredDataDialog>());
        }

        [Fact]
        public void A_write_failure_during_play_is_told_once_and_what_comes_while_it_is_open_follows_it()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();

            StorageProblems.Current.Report(StorageProblemKind.CannotWrite, "prefs.json", "the disk is full");
            boot.Frames();
            // If no dialog is up, the null-conditional makes this fail as a text mismatch and not
            // as a null reference.
            Assert.Equal("Progress cannot be saved: the disk is full.", boot.Shown<StoredDataDialog>()?._body.Value);

            // The save is set aside while the notice is open: it is told after OK, alone.
            StorageProblems.Current.Report(StorageProblemKind.SetAside, "Save", "save.20260302-090001.bad");
            // The first notice stays open for these frames, so the second report has to wait for
            // its OK.
            boot.Frames(10);
            PressOk(boot);
            boot.FramesUntil(() => boot.Shown<StoredDataDialog>() != null);
            Assert.Equal("Some saved data was damaged and could not be used. A copy was kept as save.20260302-090001.bad.",
                boot.Shown<StoredDataDialog>()._body.Value);
            PressOk(boot);

            // The same failure again, in the same or other words, is not news.
            StorageProblems.Current.Report(StorageProblemKind.CannotWrite, "prefs.json", "the disk is full");
            // Kind and file match the earlier report and only the detail differs, so the repeat
            // must be recognised without comparing the detail.
            StorageProblems.Current.Report(StorageProblemKind.CannotWrite, "prefs.json", "the disk is full (28).");
            boot.Frames(60);
            Assert.Null(boot.Shown<StoredDataDialog>());
            Assert.Equal(1, SoloStartsOnPlay(boot));
        }
    }
}
