/*
 * Checks the text that StoredDataDialog builds from storage problems and that the back key closes
 * it. Problems go in as the dialog's parameters, and the tests read the finished text from its
 * body. Lines follow the current language, while a file name or failure reason is put into them as
 * it was given.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.localization;
using platform.storage;
using ui.dialogs;

namespace DomeShot.Tests.Ui
{
    public sealed class StoredDataDialogTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        /// <summary>
        /// Typed as object[] so that it is passed as the whole parameter list, one problem per
        /// parameter. TwoProblems[0] in the last test is a single object and becomes a list of one.
        /// </summary>
        private static readonly object[] TwoProblems =
        {
            new StorageProblem(StorageProblemKind.SetAside, "prefs.json", "prefs.json.20260302-090000.bad"),
            new StorageProblem(StorageProblemKind.CannotWrite, "Save", "the data folder is read-only."),
        };

        [Fact]
        public void Each_problem_is_a_line_in_the_player_s_language_and_the_back_key_closes_it()
        {
            // The back key works once the lobby has been enabled.
            SystemBackButton.Init();
            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, false);
            StoredDataDialog dialog = scene.Manager.ShowDialogImmediately<StoredDataDialog>(TwoProblems);
            Assert.Equal(
                "Some saved data was damaged and could not be used. A copy was kept as prefs.json.20260302-090000.bad.\n"
                + "Progress cannot be saved: the data folder is read-only.",
                dialog._body.Value);

            // Switched while the dialog is open, so the text has to be rebuilt in place. The
            // reason after the colon stays in English because it comes from the problem and not
            // from the term tables.
            Localization.CurrentLanguage = "Russian";
            Assert.Equal(
                "Часть сохранённых данных повреждена и не может быть использована. Копия сохранена как prefs.json.20260302-090000.bad.\n"
                + "Прогресс не удаётся сохранить: the data folder is read-only.",
                dialog._body.Value);

            // The test sets no handler on the back key, so the dialog must have claimed it when it
            // was shown.
            scene.PressBack();
            Assert.Equal(DialogState.Closed, dialog.State);
        }

        [Fact]
        public void One_reason_that_stops_several_files_is_one_line()
        {
            // The problems differ only in the name of what can't be written. That name isn't part
            // of the sentence, so two lines would read the same and one is shown.
            StoredDataDialog dialog = scene.Manager.ShowDialogImmediately<StoredDataDialog>(
                new StorageProblem(StorageProblemKind.CannotWrite, "data folder", "the disk is full."),
                new StorageProblem(StorageProblemKind.CannotWrite, "prefs.json", "the disk is full."));
            Assert.Equal("Progress cannot be saved: the disk is full.", dialog._body.Value);
        }

        [Fact]
        public void A_translation_with_a_stray_brace_still_names_the_copy()
        {
            // string.Format would throw a FormatException on {data}. The expected text keeps that
            // part as written and still fills {0}, so a bad translation can't hide where the copy
            // is.
            Localization.Tables.SetTerm(Localization.CurrentLanguage, CommonDialogTerms.STORED_DATA_SET_ASIDE, "Damaged {data}: kept as {0}");
            StoredDataDialog dialog = scene.Manager.ShowDialogImmediately<StoredDataDialog>(TwoProblems[0]);
            Assert.Equal("Damaged {data}: kept as prefs.json.20260302-090000.bad", dialog._body.Value);
        }
    }
}
