/*
 * Tests the settings panel of a running match through taps and the back key: opening and closing
 * it, the sound switch, the leave warning with its cancel buttons, the confirmed leave and the
 * final whistle. Most tests follow one path: start the match, tap the gear, wait a second for the
 * slide, then press a button on the panel. Results are read from the panel, from the saved
 * preferences and player data, and from the order and frames of the events the fixture recorded.
 */
using configs.Constants;
using data.save;
using DomeShot.Tests.Match;
using match;
using match_ui.audio;
using match_ui.hud;
using platform.audio;
using platform.engine;
using platform.storage;
using ui.dialogs;
using static DomeShot.Tests.MatchUi.Hud.HudScreen;

namespace DomeShot.Tests.MatchUi.Hud
{
    public class InGameSettingsPanelTests
    {
        /// <summary>
        /// Returns a match already kicked off; the caller owns it and disposes it. Tests that must
        /// set preferences or listeners before the kick-off build the fixture themselves.
        /// </summary>
        private static MatchFixture Running()
        {
            var f = new MatchFixture();
            f.StartAndKickOff();
            return f;
        }

        /// <summary>
        /// The height at rest tells the state: 0 is open, and the value read before the first tap
        /// is closed.
        /// </summary>
        private static float PanelY(InGameSettingsPanel p) => p._settingsPanelRect.AnchoredPosition.Y;

        [Fact]
        public void The_gear_slides_the_panel_open_in_a_second_while_the_match_runs_on_and_a_second_press_closes_it()
        {
            using MatchFixture f = Running();
            InGameSettingsPanel panel = Settings(f);
            Assert.True(panel.GameObject.ActiveInHierarchy);
            float closed = PanelY(panel);
            Assert.NotEqual(0f, closed);
            Assert.False(panel._toggleVolume.Interactable);
            // Timer ticks collected during the slide show that the match goes on behind the panel.
            var ticks = new List<float>();
            f.Listen<float>(ScorePanelEvents.TIMER_TICK, ticks.Add);

            Tap(f, panel._settingsButton);
            Assert.False(panel._emojiButton.ActiveSelf);
            // The gear is locked while the panel slides and works again once it has arrived, so a
            // second press has to wait for the full second.
            Assert.False(panel._settingsButton.Interactable);
            Assert.True(panel._toggleVolume.Interactable && panel._backButton.Interactable);
            Seconds(f, 1f);
            Assert.Equal(0f, PanelY(panel));
            Assert.True(panel._settingsButton.Interactable);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(f.Player.IsBlocked);
            Assert.NotEmpty(ticks);

            Tap(f, panel._settingsButton);
            Assert.False(panel._toggleVolume.Interactable);
            Seconds(f, 1f);
            Assert.Equal(closed, PanelY(panel));
            Assert.True(panel._emojiButton.ActiveSelf);
        }

        /// <summary>
        /// A setting at 0 goes to -80 and one at -80 goes to 0, each by its own value: in the first
        /// row the sound goes off while the music comes on. With the lobby switch at 1 the music
        /// keeps its value, as in the third row, where it stays at 0.
        /// </summary>
        [Theory]
        // sfx, music, DISABLE_MUSIC_IN_LOBBY (-1: missing) → sfx, music after one press, and the icon shown.
        [InlineData(0f, -80f, -1, -80f, 0f, "icon/sound_off")]
        [InlineData(0f, 0f, 0, -80f, -80f, "icon/sound_off")]
        [InlineData(0f, 0f, 1, -80f, 0f, "icon/sound_off")]
        [InlineData(-80f, -80f, -1, 0f, 0f, "icon/sound")]
        [InlineData(-80f, 0f, 1, 0f, 0f, "icon/sound")]
        public void The_sound_switch_flips_each_setting_on_its_own_value_and_leaves_the_music_alone_when_the_lobby_keeps_it_off(
            float sfx, float music, int disableMusic, float sfxAfter, float musicAfter, string icon)
        {
            using var f = new MatchFixture();
            // The settings are saved before the match starts, so the panel finds them when it
            // first shows its icon.
            Preferences.SetFloat(MixerSettings.SOUND_MIXER, sfx);
            Preferences.SetFloat(MixerSettings.MUSIC_MIXER, music);
            if (disableMusic >= 0) Preferences.SetInt(ui.widgets.SettingsToggleVolume.DISABLE_MUSIC_IN_LOBBY, disableMusic);
            f.StartAndKickOff();
            InGameSettingsPanel panel = Settings(f);
            // The icon follows the sound effects alone; in the first row it changes to off
            // although the music has just come on.
            Assert.Equal(sfx == 0f ? "icon/sound" : "icon/sound_off", panel._volumeImage.SpriteId);
            Tap(f, panel._settingsButton);
            Seconds(f, 1f);

            Tap(f, panel._toggleVolume);

            Assert.Equal(sfxAfter, Preferences.GetFloat(MixerSettings.SOUND_MIXER));
            Assert.Equal(musicAfter, Preferences.GetFloat(MixerSettings.MUSIC_MIXER));
            var mixer = new MixerVolume();
            Assert.True(mixer.TryGetFloat(MixerSettings.SOUND_MIXER, out float sfxMixer));
            // The preference must match exactly, but the mixer's own reading may differ by up to
            // 1.
            Assert.Equal(sfxAfter, sfxMixer, 1f);
            Assert.Equal(icon, panel._volumeImage.SpriteId);
        }

        [Fact]
        public void The_back_key_opens_the_leave_warning_and_pressed_again_cancels_it_and_so_do_the_three_cancel_buttons()
        {
            using MatchFixture f = Running();
            // The back key is armed by hand, as in the other tests that press it.
            SystemBackButton.EnableButton();
            InGameSettingsPanel panel = Settings(f);

            PressBack(f);
            Assert.True(panel.IsWarningShown);
            PressBack(f);
            Assert.False(panel.IsWarningShown);
            Assert.True(f.Manager.IsMatchActive);

            Tap(f, panel._settingsButton);
            Seconds(f, 1f);
            // A cancel closes the warning, so the leave button is tapped again before each of the
            // buttons.
            foreach (platform.ui.Button cancel in new[] { panel._noButton, panel._closeButton })
            {
                Tap(f, panel._backButton);
                Assert.True(panel.IsWarningShown);
                Tap(f, cancel);
                Assert.False(panel.IsWarningShown);
            }
            Tap(f, panel._backButton);
            // The third cancel is raised through OnClick directly, so its place on the screen
            // plays no part.
            panel._noButtonPanel.OnClick.Invoke();
            Assert.False(panel.IsWarningShown);
            PressBack(f);
            Assert.True(panel.IsWarningShown, "after a cancel the key opens the warning again");
        }

        [Fact]
        public void Confirming_the_leave_counts_the_match_before_the_early_finish_goes_out_and_then_returns_to_the_lobby()
        {
            using var f = new MatchFixture();
            string[] atOnce =
            {
                ClassEvents.YES_BUTTON_CLICKED, SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH,
                StadiumSoundEvent.STOP_SOUND_STADIUM, SuperPunchEvents.PLAY_IDLE_PUNCH_ANIMATION,
            };
            f.Record(GameEvents.ON_MATCH_FINISH_EARLY, GameEvents.DISABLE_FALL, BackButtonEvents.BEFORE_BACK_BUTTON_CLICK,
                BackButtonEvents.BACK_BUTTON_CLICK, BackButtonEvents.MATCH_END_EVENT);
            f.Record(atOnce);
            int before = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);
            // Stays at -1 if the early finish never goes out, which no real count could match.
            int playedAtFinish = -1;
            var subs = new core.eventsystem.Subscriptions();
            // Takes the count at the moment the event is handled. A match counted only afterwards
            // would still give the right total at the end, but the wrong number here.
            subs.On(GameEvents.ON_MATCH_FINISH_EARLY, () => playedAtFinish = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
            f.StartAndKickOff();
            InGameSettingsPanel panel = Settings(f);
            Tap(f, panel._settingsButton);
            Seconds(f, 1f);
            Tap(f, panel._backButton);
            // Opening the warning alone must send none of the recorded events; they wait for the
            // confirmation.
            Assert.Empty(f.Events);
            Tap(f, panel._yesButton);
            Step(f, 3);

            Assert.Equal(before + 1, playedAtFinish);
            Assert.Equal(before + 1, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
            List<string> order = f.Events.Select(e => e.name).ToList();
            Assert.Equal(GameEvents.ON_MATCH_FINISH_EARLY, order[0]);
            Assert.True(order.IndexOf(GameEvents.DISABLE_FALL) < order.IndexOf(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK));
            int finish = f.FrameOf(GameEvents.ON_MATCH_FINISH_EARLY);
            // These four share the frame of the early finish and come before the back-button
            // click, but their order among themselves is left open.
            foreach (string name in atOnce)
            {
                Assert.Equal(finish, f.FrameOf(name));
                Assert.True(order.IndexOf(name) < order.IndexOf(BackButtonEvents.BACK_BUTTON_CLICK), name);
            }
            // A press comes in before the frame's routines: the back-button click ends that frame, the match end the next.
            Assert.Equal(finish, f.FrameOf(BackButtonEvents.BACK_BUTTON_CLICK));
            Assert.Equal(finish + 1, f.FrameOf(BackButtonEvents.MATCH_END_EVENT));
            Assert.Equal(1, f.Count(BackButtonEvents.MATCH_END_EVENT));
            Assert.Equal(1, MatchFlow.LobbyRequests);
            Assert.False(panel.GameObject.ActiveSelf);
            Assert.False(panel.IsWarningShown);
            // This subscription was made apart from the fixture, so the test takes its own handler
            // back.
            subs.Clear();
        }

        [Fact]
        public void At_the_whistle_the_warning_and_the_panel_close_and_the_back_key_is_released()
        {
            using MatchFixture f = Running();
            InGameSettingsPanel panel = Settings(f);
            panel.OnBackButton();
            Assert.True(panel.IsWarningShown);

            // Despite its name this call serves as a command: the match ends, and the panel has
            // three frames to close.
            f.Manager.IsEndMatch();
            Step(f, 3);

            Assert.False(panel.IsWarningShown);
            Assert.False(panel.GameObject.ActiveSelf);
            Assert.False(SystemBackButton.IsArmed);
        }
    }
}
