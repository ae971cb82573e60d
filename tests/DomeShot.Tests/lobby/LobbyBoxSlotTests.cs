/*
 * Drives the lobby's box slot in a LobbyHubRig: the badge, the box opening, the box info, the
 * token hint and the lock a held press puts on the other buttons. A test creates the rig, gives
 * itself boxes with Own where it needs them, and only then opens the lobby. Taps are followed by
 * scene steps, because the lobby frees its buttons some frames after the lift. PlayToTheEnd
 * carries an opening through to its close.
 */
using configs.Constants;
using data.catalogue;
using data.save;
using platform.storage;
using platform.ui;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The hub's box slot: the badge counts owned boxes, a tap opens the first one full-screen, the box info opens from it.</summary>
    public class LobbyBoxSlotTests
    {
        // The lobby gives its touches back a couple of frames after a button is lifted.
        private const int LobbyButtonHandlerFrames = lobby.LobbyButtonHandler.RELEASE_FRAMES + 1;

        /// <summary>
        /// Each box needs both entries, one in the count and one in the opening sequence, so the
        /// two calls belong together. Zero leaves the save as it is.
        /// </summary>
        private static void Own(int simple)
        {
            for (int i = 0; i < simple; i++)
            {
                GetData.Get<BoxData>().IncreaseNumberOfBox(BoxDataType.SimpleBox, 1);
                GetData.Get<BoxData>().AddInBoxSequence(BoxDataType.SimpleBox);
            }
        }

        // Taps through the opening as a player would: the closed box, each card, then leaves from the summary.
        private static void PlayToTheEnd(LobbyHubRig rig, lobby.LobbyRewardBoxVisual opening)
        {
            // Does nothing when the opening is not on screen, so it can also be called after a
            // press that opened no box. The limit of 40 taps keeps a stuck opening from hanging
            // the run; whether it really closed is for the caller to check.
            for (int i = 0; i < 40 && opening.GameObject.ActiveInHierarchy; i++)
            {
                // The order decides the tap: a visible exit button wins, then the refuse button,
                // and only without both does the tap go to the button that moves the opening on.
                platform.ui.Button next = Shown(opening._exitButton) ? opening._exitButton
                    : Shown(opening._refuseButton) ? opening._refuseButton : opening._tapButton;
                rig.Tap(next);
                rig.Scene.Step(30);
            }
        }

        /// <summary>
        /// Accepts a missing button, and ActiveInHierarchy makes one under a hidden parent count as
        /// not shown.
        /// </summary>
        private static bool Shown(platform.ui.Button b) => b != null && b.GameObject.ActiveInHierarchy;

        [Fact]
        public void The_badge_counts_owned_boxes_and_a_tap_opens_the_head_full_screen()
        {
            using var rig = new LobbyHubRig();
            // The reward catalogue is initialised and handed to the game before the lobby opens,
            // so it is in place when the box is opened.
            data.catalogue.GameRewards catalogue = data.catalogue.GameRewards.LoadBuiltIn();
            catalogue.Initialize();
            core.Game.SetGameRewards(catalogue);
            Own(2);
            rig.OpenAndSettle();
            var tokens = rig.Lobby._hub._boxSlot.GetComponent<rewards.TokensVisual>();
            Assert.True(rig.Lobby._hub._boxSlot.ActiveInHierarchy);
            Assert.True(tokens._numberOfChestImage.ActiveSelf);
            Assert.Equal("2", tokens._numberOfBoxToCanOpen.Value);
            // No tokens have been earned yet. The cost is asked from the same saved data, so the
            // check survives a change of price.
            Assert.Equal("0/" + rewards.Tokens.FromSavedData().GetCostOfCurrentBox(), tokens._tokensText.Value);

            rig.Tap(rig.Lobby._lobbyDialogController._boxButton);
            rig.Scene.Step(LobbyButtonHandlerFrames);
            var opening = rig.Lobby.GameObject.GetComponentInChildren<lobby.LobbyRewardBoxVisual>(true);
            Assert.True(opening.GameObject.ActiveInHierarchy);
            // The box leaves the count as soon as its opening starts, before a single card is
            // turned: 2 becomes 1.
            Assert.Equal("1", tokens._numberOfBoxToCanOpen.Value);
            // The default of 0 makes a key that was never written fail this check.
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 0));
            // The box's own name is its title, without the collection's word after it.
            Assert.Equal("Simple box", opening._rewardTitle.Value);

            PlayToTheEnd(rig, opening);
            Assert.False(opening.GameObject.ActiveInHierarchy);
            // A static flag, so it must be down again once the opening is over.
            Assert.False(LobbyDialog.IsLobbyDialogBusy);
        }

        [Fact]
        public void A_press_on_the_box_slot_squeezes_its_token_panel_and_lets_it_spring_back()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            var slot = (RectTransform)rig.Lobby._hub._boxSlot.Transform;
            platform.engine.Transform panel = slot.Find("TokenBar");
            // Read before the press, because the panel has to come back to its own scale, whatever
            // that is.
            System.Numerics.Vector3 resting = panel.LocalScale;
            System.Numerics.Vector2 at = rig.Scene.WindowPoint(slot);

            rig.Scene.Press(0, at);
            rig.Scene.Seconds(0.3f);
            // While held, the panel must be more than 5% smaller. The slot around it keeps a scale
            // of one, so the squeeze belongs to the panel alone.
            Assert.True(panel.LocalScale.X < resting.X * 0.95f, $"held at {panel.LocalScale}");
            Assert.Equal(System.Numerics.Vector3.One, slot.LocalScale);

            rig.Scene.Release(0, at);
            rig.Scene.Seconds(0.5f);
            Assert.Equal(resting.X, panel.LocalScale.X, 3);
        }

        [Fact]
        public void With_no_box_the_badge_is_hidden_and_the_info_button_opens_the_box_info()
        {
            using var rig = new LobbyHubRig();
            core.Game.ConfigStorage = data.remote.ConfigStorage.Create();
            // The configuration loads in the background, so the host is stepped until it is
            // complete before the lobby opens.
            rig.Scene.Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            rig.OpenAndSettle();
            var tokens = rig.Lobby._hub._boxSlot.GetComponent<rewards.TokensVisual>();
            Assert.False(tokens._numberOfChestImage.ActiveSelf);
            rig.Tap(tokens._boxButtonInfo);
            rig.Scene.Step(2);
            Assert.True(rig.IsShown(nameof(lobby.BoxInfoDialog)));

            // The player reads the catalogue's names: a box kind or a character never shows as its member name.
            var info = (lobby.BoxInfoDialog)rig.Scene.Manager.GetDialog(nameof(lobby.BoxInfoDialog));
            string shown = info._title.Value + "\n" + info._charactersDescription.Value;
            Assert.Contains(info._title.Value, Enum.GetValues<BoxDataType>().Select(b => CatalogueNames.Box((int)b)));
            Assert.DoesNotContain(info._title.Value, Enum.GetNames<BoxDataType>());
            // The space and comma around a member name keep it from matching inside a longer word,
            // and the comma added to the text lets the last name match too. Characters whose
            // catalogue name equals the member name are skipped, as the two cannot be told apart.
            foreach (CharacterNames c in Enum.GetValues<CharacterNames>())
                if (CatalogueNames.Character(c) != c.ToString()) Assert.DoesNotContain(" " + c + ",", shown + ",");
            // A blank description would pass the checks for absent names, so one expected name
            // must be there.
            Assert.Contains(CatalogueNames.Character(CharacterNames.Jolly), info._charactersDescription.Value);
        }
    
        [Fact]
        public void The_end_of_an_opening_runs_the_lobby_tutorial_check_only_while_the_lobby_is_open()
        {
            using var rig = new LobbyHubRig();
            Own(2);
            rig.OpenAndSettle();
            rig.Tap(rig.Lobby._lobbyDialogController._boxButton);
            rig.Scene.Step(LobbyButtonHandlerFrames);
            // The box made the first-boost step due while it was open.
            GetData.SetInt<TutorialData>(TutorialType.Booster, 2);
            var opening = rig.Lobby.GameObject.GetComponentInChildren<lobby.LobbyRewardBoxVisual>(true);
            PlayToTheEnd(rig, opening);
            // The check moves Booster from 2 to -1 and puts Store at 1, so the pair shows that it
            // ran when the opening ended.
            Assert.Equal(-1, GetData.GetInt<TutorialData>(TutorialType.Booster));
            Assert.Equal(1, GetData.GetInt<TutorialData>(TutorialType.Store));

            // Hidden behind another screen, the lobby no longer hears the box slot.
            rig.Lobby.GameObject.SetActive(false);
            GetData.SetInt<TutorialData>(TutorialType.Booster, 2);
            // Raised by hand, as an opening would at its end. Booster staying at 2 shows that the
            // hidden lobby did not react.
            core.eventsystem.EventManager.Invoke(LobbyEvents.ANIMATION_END);
            Assert.Equal(2, GetData.GetInt<TutorialData>(TutorialType.Booster));
        }
    
        [Fact]
        public void A_tap_on_the_token_bar_says_what_tokens_are_for_until_a_touch_elsewhere()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            var tokens = rig.Lobby._hub._boxSlot.GetComponent<rewards.TokensVisual>();
            rig.Tap(tokens._infoButton);
            Assert.True(tokens._infoBack.ActiveInHierarchy);
            Assert.StartsWith("<color=#FFC629FF>Tokens,</color>", tokens._infoText.Value);
            // Lets the lock from the first tap run out, so that the next touch is taken as a new
            // one.
            rig.Scene.Step(LobbyButtonHandlerFrames);

            var elsewhere = new System.Numerics.Vector2(100f, 100f);
            rig.Scene.Press(0, elsewhere);
            // Press and lift each get a frame of their own, so both are seen.
            rig.Scene.Step();
            rig.Scene.Release(0, elsewhere);
            rig.Scene.Step();
            Assert.False(tokens._infoBack.ActiveInHierarchy);
            Assert.True(tokens._infoButton.Enabled);
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        public void Holding_the_box_slot_locks_the_lobby_buttons_only_while_a_box_waits(int boxes, bool locks)
        {
            using var rig = new LobbyHubRig();
            Own(boxes);
            rig.OpenAndSettle();
            Button play = rig.Lobby.MainButton;
            Assert.True(play.Enabled);
            var at = rig.Scene.WindowPoint((RectTransform)rig.Lobby._lobbyDialogController._boxButton.Transform);

            rig.Scene.Press(0, at);
            rig.Scene.Step();
            // With one box the press disables the play button and the panel reports a hold; with
            // none, play stays enabled and there is no hold.
            Assert.Equal(!locks, play.Enabled);
            Assert.Equal(locks, rig.Lobby._hub._boxSlot.GetComponent<rewards.TokenPanelHandler>().IsHolding);
            rig.Scene.Release(0, at);
            // The extra 30 steps give an opening started by the lift time to appear; otherwise
            // PlayToTheEnd could find nothing and return at once.
            rig.Scene.Step(LobbyButtonHandlerFrames + 30);
            PlayToTheEnd(rig, rig.Lobby.GameObject.GetComponentInChildren<lobby.LobbyRewardBoxVisual>(true));
            rig.Scene.Step(LobbyButtonHandlerFrames);
            Assert.True(play.Enabled, "the lobby is given back");
        }
    }
}
