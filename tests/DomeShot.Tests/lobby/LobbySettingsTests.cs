/*
 * Drives the settings window through LobbySettingsRig and checks three things after the taps: the
 * face shown, the value stored in Preferences, and what is told to the rest of the game. The tests
 * cover sound and music, vibration, control scheme, language and the player's name. Many take a
 * string of presses, one character per tap, and compare the state after the last one. Values that
 * the window should read on opening are saved after the rig is built and before Open.
 */
using configs.Constants;
using core.Dialogs;
using lobby.settings;
using match_ui.audio;
using platform.localization;
using platform.storage;
using ui.dialogs;

namespace DomeShot.Tests.Lobby
{
    public sealed class LobbySettingsTests
    {
        /// <summary>
        /// These two serve for music as well as sound in the expected pairs.
        /// </summary>
        private const float On = MixerSettings.SOUND_ON;
        private const float Off = MixerSettings.SOUND_OFF;

        [Fact]
        public void With_nothing_saved_sound_and_music_are_on_vibration_off_and_the_first_scheme_chosen()
        {
            using var rig = new LobbySettingsRig();
            rig.Open();
            Assert.True(rig.Sound.ShowsOn);
            Assert.True(rig.Music.ShowsOn);
            Assert.True(rig.Vibration._vibrationOff.GameObject.ActiveSelf);
            Assert.False(rig.Vibration._vibrationOn.GameObject.ActiveSelf);
            Assert.Equal(0, rig.Controls.CurrentIndex);
            Assert.Equal("Buttons", rig.Controls._controlsName.Value);
        }

        // Each step presses the shown face of a panel: "s" sound, "m" music. Sound drags music along until the player
        // switches music off himself; music on brings sound back too.
        [Theory]
        [InlineData("s", Off, Off)]
        [InlineData("ss", On, On)]
        [InlineData("m", On, Off)]
        [InlineData("mss", On, Off)]
        [InlineData("msm", On, On)]
        [InlineData("smm", On, Off)]
        [InlineData("smmm", On, On)]
        public void Sound_and_music_switch_together_until_music_is_switched_off_by_hand(string presses, float sfx, float music)
        {
            // Traced for "mss": m gives sound on and music off, the first s turns sound off, the
            // second brings sound back and leaves music off. For "smm": s turns both off, m turns
            // both on, and the last m turns off music alone.
            using var rig = new LobbySettingsRig();
            rig.Open();
            // Press picks the face that is showing at that moment, so the same letter switches off
            // and then on again.
            foreach (char p in presses) rig.Press(p == 's' ? rig.Sound : rig.Music);
            Assert.Equal((sfx, music), (LobbySettingsRig.SavedSfx, LobbySettingsRig.SavedMusic));
            Assert.Equal((sfx >= 0f, music >= 0f), (rig.Sound.ShowsOn, rig.Music.ShowsOn));
        }

        [Fact]
        public void The_music_block_is_not_saved_so_after_a_restart_sound_drags_music_along_again()
        {
            // Declared outside the block because the store must outlive the first rig, which is
            // disposed before the second one starts.
            InMemoryPreferencesStore kept;
            using (var first = new LobbySettingsRig())
            {
                first.Open();
                first.Press(first.Music);
                first.Press(first.Sound);
                first.Press(first.Sound);
                Assert.Equal((On, Off), (LobbySettingsRig.SavedSfx, LobbySettingsRig.SavedMusic));
                // The player's choice to have music off is stored, but the block that stops sound
                // from dragging music is not, as the second run shows.
                Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Lobby.DISABLE_MUSIC_IN_LOBBY));
                kept = first.Store;
            }

            using var second = new LobbySettingsRig(kept);
            second.Open();
            Assert.False(second.Music.ShowsOn);
            // The same two presses on sound left music off in the first run; here they end with
            // both on.
            second.Press(second.Sound);
            Assert.Equal((Off, Off), (LobbySettingsRig.SavedSfx, LobbySettingsRig.SavedMusic));
            second.Press(second.Sound);
            Assert.Equal((On, On), (LobbySettingsRig.SavedSfx, LobbySettingsRig.SavedMusic));
            Assert.True(second.Music.ShowsOn);
        }

        [Fact]
        public void Vibration_switches_and_is_saved_as_one_or_zero()
        {
            using var rig = new LobbySettingsRig();
            rig.Open();
            rig.Tap(rig.Vibration._vibrationOff);
            Assert.Equal(1, Preferences.GetInt(VibrationSettings.VIBRATION));
            Assert.True(rig.Vibration._vibrationOn.GameObject.ActiveSelf);
            rig.Tap(rig.Vibration._vibrationOn);
            // The default of -1 tells a saved 0 from a value that was not saved at all.
            Assert.Equal(0, Preferences.GetInt(VibrationSettings.VIBRATION, -1));
            Assert.True(rig.Vibration._vibrationOff.GameObject.ActiveSelf);
        }

        // "<" and ">" are the arrows; the scheme list has two entries, so both ends wrap.
        [Theory]
        [InlineData("<", new[] { 1 }, "Joystick")]
        [InlineData("<<", new[] { 1, 0 }, "Buttons")]
        [InlineData(">", new[] { 1 }, "Joystick")]
        [InlineData(">>", new[] { 1, 0 }, "Buttons")]
        [InlineData("<>", new[] { 1, 0 }, "Buttons")]
        public void The_control_arrows_wrap_both_ways_save_the_scheme_and_tell_the_match_controls(string presses, int[] told, string shown)
        {
            // The scheme starts at 0, so with two entries a step left wraps to 1, and so does a
            // step right. The next tap in either direction comes back to 0.
            using var rig = new LobbySettingsRig();
            rig.Open();
            foreach (char p in presses) rig.Tap(p == '<' ? rig.Controls._leftArrow : rig.Controls._rightArrow);
            // The list holds one index per tap in order, so a missed or doubled event fails here
            // even when the final scheme is right.
            Assert.Equal(told, rig.ControlEvents);
            Assert.Equal(told[^1], Preferences.GetInt(ControlsSettings.CONTROLS_TYPE, -1));
            Assert.Equal(shown, rig.Controls._controlsName.Value);
            Assert.Equal(told[^1] == 0 ? "Buttons" : "Joystick", rig.Analytics.UserProperties[ControlsSettings.CONTROL_TYPE_PROPERTY]);
        }

        [Theory]
        [InlineData(7)]
        [InlineData(-1)]
        public void A_saved_scheme_outside_the_list_shows_the_first_and_is_left_as_it_is(int saved)
        {
            using var rig = new LobbySettingsRig();
            // Stored before Open, so the window meets the bad number when it first reads the
            // scheme. The indexes in the list are 0 and 1, which leaves 7 and -1 on either side of
            // it.
            Preferences.SetInt(ControlsSettings.CONTROLS_TYPE, saved);
            rig.Open();
            Assert.Equal((0, "Buttons"), (rig.Controls.CurrentIndex, rig.Controls._controlsName.Value));
            // Opening the window must not write the 0 it shows over the saved number.
            Assert.Equal(saved, Preferences.GetInt(ControlsSettings.CONTROLS_TYPE));
        }

        [Theory]
        [InlineData("<", "Russian", "Русский", "Настройки")]
        [InlineData("<<", "English", "English", "Settings")]
        [InlineData(">", "Russian", "Русский", "Настройки")]
        [InlineData("><", "English", "English", "Settings")]
        public void The_language_arrows_wrap_both_ways_store_the_key_name_and_translate_the_window(string presses, string key, string shown, string title)
        {
            using var rig = new LobbySettingsRig();
            // Fixes the starting language, so the result does not depend on a default. From
            // English one tap either way gives Russian, and two taps give English again.
            Preferences.SetString(LanguageSettings.Localization, "English");
            rig.Open();
            int told = 0;
            // Kept in a variable so that the same delegate can be removed; the event is static and
            // would otherwise hold the handler after the test.
            Action heard = () => told++;
            LanguageSettings.OnLanguageChanged += heard;
            foreach (char p in presses) rig.Tap(p == '<' ? rig.Language._leftArrow : rig.Language._rightArrow);
            LanguageSettings.OnLanguageChanged -= heard;
            Assert.Equal(key, Preferences.GetString(LanguageSettings.Localization));
            Assert.Equal(key, Localization.CurrentLanguage);
            Assert.Equal(shown, rig.Language._languageName.Value);
            Assert.Equal(presses.Length, told);
            // Looks for the title among the window's texts, which shows that the open window was
            // translated without being reopened.
            Assert.Contains(rig.Dialog.GetComponentsInChildren<platform.ui.Text>(), t => t.Value == title);
        }

        [Fact]
        public void The_name_dialog_opens_only_over_an_open_settings_window_and_the_back_key_returns_after_it_hides()
        {
            using var rig = new LobbySettingsRig();
            // Taps the gear directly, because Open would wait until the flight is over and the
            // state under test would be gone.
            rig.Tap(rig.Lobby.closeButton);
            // Still flying in: the request one frame later finds the window not open.
            Assert.Equal(DialogState.Showing, rig.Dialog.State);
            rig.Name.OnPencilClick();
            // The click's request is handled a frame later, so the check must let frames pass;
            // without them it would hold even if the dialog were about to open.
            rig.Scene.Step(2);
            Assert.DoesNotContain(rig.Scene.Manager.ShownItems, i => i.Dialog is InputNameDialog);

            // The same window is now given time to finish, and the pencil works: the state of the
            // window made the difference, not the button.
            rig.Scene.Seconds(1f);
            Assert.Equal(DialogState.Open, rig.Dialog.State);
            rig.Tap(rig.Name._pencil);
            rig.Scene.Seconds(1f);
            var nameDialog = (InputNameDialog)rig.Scene.Manager.GetDialog(nameof(InputNameDialog));
            Assert.Equal(DialogState.Open, nameDialog.State);

            // The first back closes the name dialog only; once it has hidden, back closes the settings.
            rig.Scene.PressBack();
            rig.Scene.Seconds(1f);
            Assert.NotEqual(DialogState.Open, nameDialog.State);
            // The settings window must still be open after the first back, so one press cannot
            // close two dialogs.
            Assert.Equal(DialogState.Open, rig.Dialog.State);
            rig.Scene.PressBack();
            rig.Scene.Seconds(1f);
            Assert.NotEqual(DialogState.Open, rig.Dialog.State);
            Assert.False(rig.Dialog.GameObject.ActiveInHierarchy);
            Assert.True(rig.Lobby.GameObject.ActiveInHierarchy);
        }

        [Fact]
        public void A_new_name_shows_at_once_under_the_figure()
        {
            using var rig = new LobbySettingsRig();
            rig.Open();
            rig.Tap(rig.Name._pencil);
            rig.Scene.Seconds(1f);
            var nameDialog = (InputNameDialog)rig.Scene.Manager.GetDialog(nameof(InputNameDialog));
            // The text is set and confirmed directly, without typing. The label read below belongs
            // to the settings window that was already open, so it must update without a new
            // opening.
            nameDialog._inputField.Text = "Zed42";
            nameDialog.Confirm();
            Assert.Equal("Zed42", rig.Name._playerName.Value);
        }
    }
}
