#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using debug.panel;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.input;
using platform.services;
using platform.storage;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Debug.Panel
{
    /// <summary>The panel on a booted game in the lobby, worked with keys and taps as a tester would.</summary>
    public class DebugPanelBootTests
    {
        private static void Press(BootHost boot, Key key)
        {
            boot.Host.Input.SetKey(key, true);
            boot.Frames();
            boot.Host.Input.SetKey(key, false);
            boot.Frames();
        }

        private static void Type(BootHost boot, string text)
        {
            foreach (char c in text) boot.Host.Input.AddText(c);
            boot.Frames();
        }

        private static Transform Child(Transform parent, string name)
        {
            foreach (Transform child in parent.Children)
            {
                if (child.GameObject.Name == name) return child;
                Transform deeper = Child(child, name);
                if (deeper != null) return deeper;
            }
            return null;
        }

        private static Button ButtonOf(DebugPanel panel, string row, string part)
        {
            Transform line = Child(panel.Transform, row);
            Assert.NotNull(line);
            return Child(line, part)?.GameObject.GetComponent<Button>();
        }

        private static int ShownDialogs() => global::core.Dialogs.DialogManager.Instance.ShownItems.Count(i => i.Dialog.State is global::core.Dialogs.DialogState.Showing or global::core.Dialogs.DialogState.Open);

        private static LobbyDialog VisibleLobby(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            return lobby != null && lobby.GameObject.ActiveInHierarchy ? lobby : null;
        }

        private static (BootHost boot, DebugPanel panel, PanelOptionFixture set) BootWithFixture()
        {
            BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            Assert.NotNull(DebugPanel.Current);
            var set = new PanelOptionFixture();
            DebugPanel panel = DebugPanel.Create(typeof(PanelOptionFixture), set);
            boot.Frames();
            return (boot, panel, set);
        }

        [Fact]
        public void F10_opens_the_panel_over_the_lobby_and_Escape_closes_it_without_leaving_the_lobby()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            DebugPanel panel = DebugPanel.Current;
            Assert.NotNull(panel);
            Assert.False(panel.IsOpen);
            LobbyDialog lobby = VisibleLobby(boot);
            Assert.NotNull(lobby);
            int dialogs = ShownDialogs();

            Press(boot, Key.F10);
            Assert.True(panel.IsOpen);
            Assert.NotNull(VisibleLobby(boot));

            Press(boot, Key.Escape);
            boot.Frames(60);
            Assert.False(panel.IsOpen);
            Assert.Same(lobby, VisibleLobby(boot));
            // The back key was the panel's: no exit window or other dialog came up behind it.
            Assert.Equal(dialogs, ShownDialogs());

            Press(boot, Key.F10);
            Assert.True(panel.IsOpen);
            Press(boot, Key.F10);
            Assert.False(panel.IsOpen);
        }

        [Fact]
        public void A_tap_on_the_open_panel_reaches_nothing_under_it()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            LobbyDialog lobby = VisibleLobby(boot);
            Press(boot, Key.F10);
            boot.Tap(lobby.MainButton);
            boot.Frames(30);
            Assert.Same(lobby, VisibleLobby(boot));
            Assert.Null(boot.Shown<bots.find_opponent.FindOpponentDialog>());
        }

        [Fact]
        public void Opening_hides_the_banner_and_closing_brings_it_back()
        {
            using var boot = new BootHost(beforeBoot: host =>
            {
                Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
                host.Services.Ads.Initialize(null);
            });
            boot.PassFirstStart();
            boot.FramesUntil(() => VisibleLobby(boot) != null, 20 * 60);
            global::data.save.GetData.SetInt<global::data.save.PlayerData>(global::data.save.PlayerDataType.PlayedMatches, 6);
            IAdsService ads = boot.Host.Services.Ads;
            EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            boot.FramesUntil(() => ads.IsBannerVisible, 3 * 60);
            var manager = (global::services.ads.BannerManager)core.loader.LoadDataSystem.Instance.BannerManager;

            Press(boot, Key.F10);
            Assert.False(ads.IsBannerVisible);
            Assert.True(manager._debuggerOpen);

            Press(boot, Key.Escape);
            boot.FramesUntil(() => ads.IsBannerVisible, 3 * 60);
            Assert.False(manager._debuggerOpen);
        }

        [Fact]
        public void Headings_start_folded_and_a_tap_unfolds_one()
        {
            (BootHost boot, DebugPanel panel, _) = BootWithFixture();
            using (boot)
            {
                Press(boot, Key.F10);
                DebugRow speed = panel.Table.Find("Speed");
                Assert.True(panel.IsShown("Environment"));
                Assert.Null(panel.ShownValue(speed));

                boot.Tap(Child(panel.Transform, "Heading Environment").GameObject.GetComponent<Button>());
                Assert.Equal("1", panel.ShownValue(speed));
                Assert.Null(panel.ShownValue(panel.Table.Find("Count")));
            }
        }

        [Fact]
        public void Plus_and_a_typed_value_change_the_option_and_show_it_clamped()
        {
            (BootHost boot, DebugPanel panel, PanelOptionFixture set) = BootWithFixture();
            using (boot)
            {
                Press(boot, Key.F10);
                panel.SetFilter("speed");
                boot.Frames();
                DebugRow speed = panel.Table.Find("Speed");

                boot.Tap(ButtonOf(panel, "Row Speed", "Plus"));
                Assert.Equal(1.5f, set.Speed);
                Assert.Equal("1.5", panel.ShownValue(speed));

                boot.Tap(ButtonOf(panel, "Row Speed", "Value"));
                Assert.Same(speed, panel.Editing);
                Type(boot, "7.25");
                Press(boot, Key.Enter);
                Assert.Equal(2.5f, set.Speed);
                Assert.Equal("2.5", panel.ShownValue(speed));

                boot.Tap(ButtonOf(panel, "Row Speed", "Value"));
                Type(boot, "fast");
                Press(boot, Key.Enter);
                Assert.Equal(2.5f, set.Speed);
                Assert.True(panel.IsOpen);
            }
        }

        [Fact]
        public void Typing_into_the_filter_narrows_the_rows_and_keys_do_not_reach_the_game()
        {
            (BootHost boot, DebugPanel panel, _) = BootWithFixture();
            using (boot)
            {
                Press(boot, Key.F10);
                boot.Tap(Child(panel.Transform, "Filter").GameObject.GetComponent<Button>());
                Type(boot, "LOSS");
                Assert.Equal("LOSS", panel.Filter);
                Assert.True(panel.IsShown("ArcShotStats"));
                Assert.False(panel.IsShown("Environment"));
                Assert.Equal("-5", panel.ShownValue(panel.Table.Find("Count")));
                Assert.Null(panel.ShownValue(panel.Table.Find("Free")));
                Assert.Equal(string.Empty, boot.Host.Input.TypedText);
            }
        }

        [Fact]
        public void Values_follow_changes_made_outside_the_panel()
        {
            (BootHost boot, DebugPanel panel, PanelOptionFixture set) = BootWithFixture();
            using (boot)
            {
                Press(boot, Key.F10);
                panel.SetFilter("Speed");
                boot.Frames();
                set.SetSpeedFromGame(2f);
                Assert.Equal("2", panel.ShownValue(panel.Table.Find("Speed")));
            }
        }

        [Fact]
        public void Toggles_lists_and_actions_work_from_their_buttons()
        {
            (BootHost boot, DebugPanel panel, PanelOptionFixture set) = BootWithFixture();
            using (boot)
            {
                Press(boot, Key.F10);
                panel.SetFilter("l");
                boot.Frames();
                boot.Tap(ButtonOf(panel, "Row Lights", "Toggle"));
                Assert.True(set.Lights);
                Assert.Equal("ON", panel.ShownValue(panel.Table.Find("Lights")));

                panel.SetFilter("mode");
                boot.Frames();
                boot.Tap(ButtonOf(panel, "Row Mode", "Plus"));
                Assert.Equal(FixtureMode.Wild, set.Mode);
                Assert.Equal("Wild", panel.ShownValue(panel.Table.Find("Mode")));

                panel.SetFilter("gems");
                boot.Frames();
                boot.Tap(ButtonOf(panel, "Row AddGems", "Run"));
                Assert.Equal(1, set.Runs);
            }
        }

        [Fact]
        public void The_game_panel_steps_and_types_a_cheat_amount_and_its_button_pays_it()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            DebugPanel panel = DebugPanel.Current;
            global::debug.options.DebugOptions options = global::debug.options.DebugOptions.Current;
            Press(boot, Key.F10);
            panel.SetFilter("gems");
            boot.Frames();
            int start = options.GemsToIncrease;

            boot.Tap(ButtonOf(panel, "Row GemsToIncrease", "Plus"));
            Assert.Equal(start + 10, options.GemsToIncrease);
            Assert.Equal((start + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.ShownValue(panel.Table.Find("GemsToIncrease")));

            boot.Tap(ButtonOf(panel, "Row GemsToIncrease", "Value"));
            Type(boot, "50000");
            Press(boot, Key.Enter);
            Assert.Equal(10000, options.GemsToIncrease);
            Assert.Equal("10000", panel.ShownValue(panel.Table.Find("GemsToIncrease")));

            int gems = global::data.save.GetData.GetInt<global::data.save.BankData>(global::data.save.BankDataType.Gems);
            boot.Tap(ButtonOf(panel, "Row AddGems", "Run"));
            Assert.Equal(gems + 10000, global::data.save.GetData.GetInt<global::data.save.BankData>(global::data.save.BankDataType.Gems));
        }

        [Fact]
        public void The_wheel_scrolls_a_long_list_of_the_game_options()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            DebugPanel panel = DebugPanel.Current;
            Press(boot, Key.F10);
            panel.SetFilter("a");
            boot.Frames();
            var content = (RectTransform)Child(panel.Transform, "Content");
            float top = content.AnchoredPosition.Y;

            boot.Host.Input.SetPointer(0, new System.Numerics.Vector2(640f, 400f), false);
            boot.Frames();
            boot.Host.Input.AddScroll(-3f);
            boot.Frames(3);
            Assert.True(content.AnchoredPosition.Y > top, "the rows did not move up");
        }
    }
}
#endif
