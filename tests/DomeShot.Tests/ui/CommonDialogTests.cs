/*
 * Works the terms, update, no-ads and name dialogs as a player would and checks what they store,
 * raise and open. xUnit makes a new instance of the class for each test, so each gets its own
 * DialogScene, disposed afterwards. Dialogs are shown through the scene's DialogManager and
 * pressed either by a tap on a button's rectangle or by invoking its OnClick. The results are read
 * back from Prefs, the static event managers and the list of addresses the local platform bridge
 * has opened.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.prefs;
using platform.engine;
using platform.input;
using platform.services;
using platform.ui;
using ui.dialogs;

namespace DomeShot.Tests.Ui
{
    public sealed class CommonDialogTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        private DialogManager M => scene.Manager;
        /// <summary>
        /// The cast holds only while the registered bridge is the local one, whose OpenedUrls list
        /// lets the tests see which addresses were requested.
        /// </summary>
        private static LocalPlatformBridge Bridge => (LocalPlatformBridge)ServiceRegistry.Current.Bridge;

        [Fact]
        public void Accepting_the_terms_stores_both_flags_before_the_accept_event_and_closes()
        {
            // The flags are read inside the listener, at the moment of the event. Reading them
            // after the tap would also pass if they were written too late for other listeners.
            var atAccept = new List<(int terms, int newGame)>();
            EventManager.AddListener(TermsOfUseEvents.ACCEPTED, () =>
            {
                Prefs.Read("TermsOfUseDialog", out int terms);
                Prefs.Read("newGame", out int newGame);
                atAccept.Add((terms, newGame));
            });
            TermsOfUseDialog dialog = M.ShowDialogImmediately<TermsOfUseDialog>();
            Assert.Equal(DialogState.Open, dialog.State);

            scene.Tap(dialog.MainButton.GameObject.Transform as RectTransform);

            // A single (1, 1) entry proves two things: the event came once, and both flags were
            // already stored by then.
            Assert.Equal(new[] { (1, 1) }, atAccept);
            Assert.Equal(DialogState.Closed, dialog.State);
            Assert.Empty(M.ShownItems);
        }

        [Fact]
        public void The_terms_links_open_their_addresses_through_the_platform_bridge()
        {
            TermsOfUseDialog dialog = M.ShowDialogImmediately<TermsOfUseDialog>();
            scene.Tap((RectTransform)dialog._termsButton.Transform);
            scene.Tap((RectTransform)dialog._privacyButton.Transform);
            // The order follows the taps, terms first and privacy second, so swapped links would
            // fail.
            Assert.Equal(new[] { DialogLinks.BuiltIn.TermsOfUseUrl, DialogLinks.BuiltIn.PrivacyPolicyUrl }, Bridge.OpenedUrls);
            Assert.All(Bridge.OpenedUrls, url => Assert.StartsWith("https://", url));
            // Following a link is not consent: the dialog stays open and the stored flag still
            // reads 0.
            Assert.Equal(DialogState.Open, dialog.State);
            Prefs.Read("TermsOfUseDialog", out int terms);
            Assert.Equal(0, terms);
        }

        [Fact]
        public void The_update_dialog_opens_the_store_page_and_stays_open()
        {
            UpdateAppDialog dialog = M.ShowDialogImmediately<UpdateAppDialog>();
            scene.Tap((RectTransform)dialog.MainButton.Transform);
            Assert.Equal(new[] { DialogLinks.BuiltIn.StoreUrl }, Bridge.OpenedUrls);
            // Opening the store does not dismiss the dialog; only the close button tapped next
            // does.
            Assert.Equal(DialogState.Open, dialog.State);
            scene.Tap((RectTransform)dialog.closeButton.Transform);
            Assert.Equal(DialogState.Closed, dialog.State);
        }

        [Fact]
        public void Bad_link_settings_open_nothing()
        {
            // Broken JSON and a null text must both yield a settings object that can be read, not
            // an exception or a null.
            Assert.Equal(string.Empty, DialogLinks.Load("{not json").StoreUrl);
            Assert.Equal(string.Empty, DialogLinks.Load(null).TermsOfUseUrl);
            // An empty address is dropped before it reaches the bridge, so the list of opened
            // addresses stays empty.
            DialogLinks.Open(string.Empty);
            Assert.Empty(Bridge.OpenedUrls);
        }

        [Fact]
        public void The_common_dialogs_show_their_texts_in_the_chosen_language()
        {
            global::platform.localization.Localization.CurrentLanguage = "Russian";
            NoAvailableAdsDialog dialog = M.ShowDialogImmediately<NoAvailableAdsDialog>(false);
            Text title = dialog.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Title");
            Assert.Equal("Нет видео", title.Value);
            // The dialog is not shown again: the same Text object must follow the language switch
            // while it is on screen.
            global::platform.localization.Localization.CurrentLanguage = "English";
            Assert.Equal("No video", title.Value);
        }

        /// <summary>
        /// A bool argument is the hide-others flag, here off, and not a parameter handed to the
        /// dialog.
        /// </summary>
        private InputNameDialog ShowNameDialog() => M.ShowDialogImmediately<InputNameDialog>(false);

        /// <summary>
        /// Both limits are inclusive: 3 and 10 characters pass, while 2 raises the short hint and
        /// 11 the long warning. A refusal keeps the dialog open.
        /// </summary>
        [Theory]
        [InlineData("ab", true, false, false)]
        [InlineData("abcdefghijk", false, true, false)]
        [InlineData("abc", false, false, true)]
        [InlineData("abcdefghij", false, false, true)]
        public void A_name_outside_three_to_ten_characters_is_refused(string name, bool tooShort, bool tooLong, bool accepted)
        {
            InputNameDialog dialog = ShowNameDialog();
            dialog._inputField.Text = name;
            scene.Tap((RectTransform)dialog._playButton.Transform);
            Assert.Equal(tooShort, dialog._shortNameHint.ActiveSelf);
            Assert.Equal(tooLong, dialog._longNameWarning.ActiveSelf);
            Assert.Equal(accepted ? DialogState.Closed : DialogState.Open, dialog.State);
            // A refused name must not reach the store, which goes on giving the default "Player".
            Assert.Equal(accepted ? name : "Player", PlayerNameStore.GetPlayerName());
        }

        [Fact]
        public void Only_letters_and_digits_reach_the_name_field()
        {
            InputNameDialog dialog = ShowNameDialog();
            // The tap gives the field focus; typed characters need a focused field to land in.
            scene.Tap((RectTransform)dialog._inputField.Transform);
            foreach (char c in "Ab c_Д9!") scene.Host.Input.AddText(c);
            scene.Step();
            // The typed text lands after the "Player" already in the field. Space, underscore and
            // exclamation mark are dropped, while the Cyrillic letter stays, so the filter is not
            // limited to ASCII. The result has 11 characters, which shows that the limit of ten is
            // applied on confirming and not while typing.
            Assert.Equal("PlayerAbcД9", dialog._inputField.Text);
        }

        [Fact]
        public void The_first_change_of_name_is_reported_and_an_unchanged_confirm_is_not()
        {
            int changed = 0, taskPhases = 0;
            var completed = new List<string>();
            EventManager.AddListener(GameEvents.PLAYER_NAME_CHANGED, () => changed++);
            EventManager<string>.AddListener(InputNameEvents.COMPLETED, completed.Add);
            // A static hook that counts how often the name task is reported, separately from the
            // PLAYER_NAME_CHANGED event.
            InputNameDialog.ReportChangeNameTaskPhase = () => taskPhases++;
            InputNameDialog dialog = ShowNameDialog();
            Assert.Equal("Player", dialog._inputField.Text);
            Assert.False(InputNameDialog.IsPlayerNameChanged);
            dialog._inputField.Text = "Striker9";
            dialog._playButton.OnClick.Invoke();
            Assert.True(InputNameDialog.IsPlayerNameChanged);
            // The flag must also be written to Prefs, not just held in memory.
            Prefs.Read("IS_PLAYER_NAME_CHANGED", out int stored);
            Assert.Equal(1, stored);

            InputNameDialog again = ShowNameDialog();
            Assert.Equal("Striker9", again._inputField.Text);
            // Confirms the stored name untouched. COMPLETED is raised for each confirm, hence two
            // entries below, but the change event and the task report stay at one.
            again._playButton.OnClick.Invoke();
            Assert.Equal(DialogState.Closed, again.State);
            Assert.Equal(1, changed);
            Assert.Equal(1, taskPhases);
            Assert.Equal(new[] { "Striker9", "Striker9" }, completed);
        }

        [Fact]
        public void The_name_dialog_installs_close_on_the_back_key()
        {
            // The system back button is switched on before the dialog is shown, so that the press
            // below is delivered.
            SystemBackButton.EnableButton();
            InputNameDialog dialog = ShowNameDialog();
            scene.PressBack();
            Assert.Equal(DialogState.Closed, dialog.State);
        }
    }
}
