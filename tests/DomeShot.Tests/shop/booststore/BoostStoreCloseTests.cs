/*
 * Verifies that closing the boost store brings the lobby back at once, both by the close button
 * and by the back key. BootToStore boots the game, reaches the lobby and opens the store, handing
 * out both dialogs. The tests then close the store and inspect dialog state, input and the
 * runtime's draw list without running further frames, so a hub that appears a frame late fails.
 */
using core.Dialogs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.render;
using platform.ui;
using shop.booststore;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Shop.BoostStore
{
    /// <summary>The boost store's close in the booted game: the hub is back, drawn and answering, in the frame of the tap.</summary>
    public sealed class BoostStoreCloseTests
    {
        private static BootHost BootToStore(out LobbyDialog lobby, out StoreAndBoostSelectionWindow store)
        {
            var boot = new BootHost();
            boot.PassFirstStart();
            boot.UntilLobby();
            // Set before the store button is tapped, so that the store opens with its tutorial
            // already marked as done.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            // Fetched while the lobby is the shown dialog; the tests keep this reference to
            // examine it while the store covers it.
            lobby = boot.Shown<LobbyDialog>();
            boot.Tap(lobby._lobbyEventsHandler.GetStoreButton());
            boot.FramesUntil(() => boot.Shown<StoreAndBoostSelectionWindow>() is { State: DialogState.Open });
            boot.Frames(10);
            store = boot.Shown<StoreAndBoostSelectionWindow>();
            return boot;
        }

        /// <summary>
        /// The search includes inactive objects, because the label is also read while the lobby is
        /// hidden.
        /// </summary>
        private static string PlayLabel(LobbyDialog lobby) => lobby.MainButton.GameObject.GetComponentInChildren<Text>(true).Value;

        private static bool Drawn(BootHost boot, string text)
        {
            // Looks at what the latest frame put in the draw list, not at the object's active
            // flag, so an active hub that was not drawn is told apart. The text has to match
            // exactly.
            DrawList list = boot.Host.Runtime.Get<DrawList>();
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Text && list[i].Text == text) return true;
            return false;
        }

        [Fact]
        public void The_close_tap_shows_the_hub_in_its_own_frame_with_Play_drawn_and_the_store_button_answering()
        {
            using BootHost boot = BootToStore(out LobbyDialog lobby, out StoreAndBoostSelectionWindow store);
            string play = PlayLabel(lobby);
            // An empty label would make the search in the draw list prove nothing.
            Assert.False(string.IsNullOrEmpty(play));
            Assert.False(lobby.GameObject.ActiveInHierarchy);
            // The baseline: the label is absent while the store is open, so finding it later must
            // come from the close.
            Assert.False(Drawn(boot, play));

            // The tap's release is the last frame Tap runs: that frame already draws the hub.
            boot.Tap(store.closeButton);
            Assert.False(store.GameObject.ActiveInHierarchy);
            Assert.Equal(DialogState.Open, lobby.State);
            Assert.True(lobby.GameObject.ActiveInHierarchy);
            // Being visible is not enough; the lobby must also accept input for the tap at the end
            // of the test.
            Assert.True(lobby.InputEnable);
            Assert.True(LobbyDialog.LobbyEnabled);
            Assert.Equal(nameof(LobbyDialog), DialogManager.Instance.LastShownItemName);
            Assert.True(Drawn(boot, play), "the hub's Play is drawn in the close's frame");
            Assert.False(shop.StoreAndBoostSelectionWindow.IsStoreOpening);

            // The hub takes the next tap at once: its store button opens the store again.
            boot.Tap(lobby._lobbyEventsHandler.GetStoreButton());
            Assert.NotNull(boot.Shown<StoreAndBoostSelectionWindow>());
        }

        [Fact]
        public void The_back_key_closes_the_store_onto_the_hub_as_the_close_button_does()
        {
            using BootHost boot = BootToStore(out LobbyDialog lobby, out StoreAndBoostSelectionWindow store);
            boot.Host.Input.SetKey(platform.input.Key.Escape, true);
            // The key is held for exactly one frame and no frame follows its release, so the
            // checks see the state that the key press itself produced.
            boot.Frames(1);
            boot.Host.Input.SetKey(platform.input.Key.Escape, false);
            Assert.False(store.GameObject.ActiveInHierarchy);
            Assert.True(lobby.GameObject.ActiveInHierarchy);
            Assert.Equal(nameof(LobbyDialog), DialogManager.Instance.LastShownItemName);
            Assert.True(Drawn(boot, PlayLabel(lobby)));
        }
    }
}
