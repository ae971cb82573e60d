/*
 * Plays the whole way from the boost store to a running match in a booted game. Boot prepares a
 * save with stocked boosts, OpenStore and Equip drive the store by taps, and closing the store
 * leads back to the lobby, where Play starts the match. The tests then compare the match's boost
 * column with the player's spell list, once for a full loadout and once for an empty one. Waiting
 * is done in frames, with a limit on each wait.
 */
using System.Numerics;
using boosts;
using data.catalogue;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using shop.booststore;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Shop.BoostStore
{
    /// <summary>The boosts taken in the store, as the player reaches the next match: the lobby's store button, Play and the search.</summary>
    public sealed class BoostLoadoutInMatchTests
    {
        /// <summary>
        /// The order matters: the boosts are equipped in this order, and both the column and the
        /// player's spell list are expected to repeat it.
        /// </summary>
        private static readonly SpellId[] Taken = { SpellId.AiGoalkeeper, SpellId.SmallGates, SpellId.SmallPlayer };

        private static StoreAndBoostSelectionWindow OpenStore(BootHost boot)
        {
            boot.Tap(boot.Shown<LobbyDialog>()._lobbyEventsHandler.GetStoreButton());
            // The pattern is also false while no store window is shown, so the wait covers both
            // its appearance and its opening.
            boot.FramesUntil(() => boot.Shown<StoreAndBoostSelectionWindow>() is { State: core.Dialogs.DialogState.Open });
            boot.Frames(30);
            return boot.Shown<StoreAndBoostSelectionWindow>();
        }

        private static void Equip(BootHost boot, StoreAndBoostSelectionWindow store, SpellId id)
        {
            BoostPurchaseItemAmount card = store.Cards.First(c => c.Id == id);
            // The select button is tapped only after the card has been toggled open and given 24
            // frames to unfold.
            boot.Tap(card.ToggleButton);
            boot.Frames(24);
            boot.Tap(card.SelectButton);
            boot.Frames(30);
        }

        private static void PlayUntilTheColumnFills(BootHost boot)
        {
            // After the store closes, the lobby must be the shown dialog again before its Play
            // button can be fetched.
            boot.FramesUntil(() => boot.Shown<LobbyDialog>() != null, 120);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            // An active match does not yet mean a filled column, so this waits separately. A
            // missing column compares as false and the wait goes on.
            boot.FramesUntil(() => Column?.BoostList.Count > 0, 3 * 60);
        }

        /// <summary>
        /// Null until the match manager and its UI exist, which lets the waits poll it from the
        /// lobby onwards.
        /// </summary>
        private static BoostPanelVertical Column => BaseGameManager.Instance?.UIManager?.BoostControls;

        private static BootHost Boot()
        {
            var boot = new BootHost();
            boot.PassFirstStart();
            // The guided first purchase has its own tests.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            foreach (SpellId id in Taken) BoostStoreRig.Own(id, 2);
            // Stocked but never equipped, so the column check also shows that owning a boost is
            // not enough to bring it into the match.
            BoostStoreRig.Own(SpellId.BigBall, 2);
            return boot;
        }

        [Fact]
        public void The_three_boosts_taken_in_the_store_fill_the_next_matchs_column_in_order_and_a_press_spends_one()
        {
            using BootHost boot = Boot();
            StoreAndBoostSelectionWindow store = OpenStore(boot);
            foreach (SpellId id in Taken) Equip(boot, store, id);
            boot.Tap(store.closeButton);

            PlayUntilTheColumnFills(boot);

            BoostPanelVertical column = Column;
            // Compares ids and order at once; a fourth entry or a swapped pair would fail.
            Assert.Equal(Taken, column.BoostList.Select(b => b.Spell.Id).ToArray());
            for (int i = 0; i < Taken.Length; i++)
            {
                BoostButtonController button = column.BoostList[i];
                Assert.True(button.GameObject.ActiveInHierarchy, $"button {i + 1} is not on screen");
                Assert.Equal(match_ui.hud.ActiveBoostBubble.IconOf(Taken[i]), button._boostImage.SpriteId);
            }
            Assert.Equal(Taken, BaseGameManager.Instance.Player.MagicSpellController.SpellList.Select(s => s.Id).ToArray());

            // The third button, pressed as the player does, fires its boost and spends one from the stock.
            // After the kick-off countdown, when the player may move.
            boot.FramesUntil(() => !BaseGameManager.Instance.Player.IsBlocked && column.BoostList[2].IsActive && column.BoostList[2].CanUsed, 6 * 60);
            Vector2 centre = column.BoostList[2]._rect.WindowRect.Center;
            // Press and release each get a frame of their own, so the button sees a full press.
            boot.Host.Input.SetPointer(0, centre, true);
            boot.Frames();
            boot.Host.Input.SetPointer(0, centre, false);
            boot.Frames();
            Assert.True(column.BoostList[2].Spell.WasUsed);
            // Boot stocked two of this boost, so one use leaves 1.
            Assert.Equal(1, core.Game.Rewards.GetBoosterItem(SpellId.SmallPlayer).GetAmount());
        }

        [Fact]
        public void Closing_the_store_with_nothing_taken_leaves_the_column_hidden_in_the_next_match()
        {
            using BootHost boot = Boot();
            // The fresh profile's figure, strong enough to carry its own two boosts: the empty loadout still decides.
            GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Rookie, 5);
            StoreAndBoostSelectionWindow store = OpenStore(boot);
            boot.Tap(store.closeButton);

            boot.FramesUntil(() => boot.Shown<LobbyDialog>() != null, 120);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            // PlayUntilTheColumnFills cannot be used here, since it waits for an entry that must
            // not come.
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            // Gives a column that fills late the time to do so before it is asserted empty.
            boot.Frames(120);

            Assert.Empty(BaseGameManager.Instance.Player.MagicSpellController.SpellList);
            Assert.Empty(Column.BoostList);
            Assert.False(Column.GameObject.ActiveSelf);
        }
    }
}
