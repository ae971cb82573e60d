/*
 * Opens the customization page from a real lobby and checks tiles, saved weapon, change events and
 * tutorial. The nested Rig loads the catalogue and grants weapons before the lobby opens; a test
 * then calls OpenPage to reach the weapon tiles, or OpenOnly to stop at the groups. Tiles are
 * found by position, which equals the weapon's enum value. The choice is saved in PlayerData, and
 * the lobby figure is expected to match it after the page is left.
 */
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.ui;
using progression.carousel;
using progression.customization;
using ui.dialogs;
using Xunit;

namespace DomeShot.Tests.Progression.Customization
{
    /// <summary>The weapon page from the hub's weapon-items button: marks, locks, the choice and the way back.</summary>
    public class CustomizationDialogTests
    {
        private sealed class Rig : IDisposable
        {
            public readonly LobbyHubRig Hub = new();
            public readonly List<int> Changes = new();
            private readonly Subscriptions subs = new();
            public CustomizationDialog Dialog;

            /// <summary>
            /// Field initializers run first, so the hub rig exists before this body touches Game or
            /// the saved data. The catalogue and the owned weapons must be in place before
            /// OpenAndSettle builds the lobby from them.
            /// </summary>
            public Rig(params Weapon[] owned)
            {
                GameRewards rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                Game.SetGameRewards(rewards);
                foreach (Weapon w in owned) GetData.Get<CollectionsData>().SetIntData(CollectionType.WeaponIndex, (int)w);
                subs.On<int>(CustomizationEvents.ON_WEAPON_CHANGE, Changes.Add);
                Hub.OpenAndSettle();
            }

            public LobbySkinChoice Choice => Hub.Lobby.GetComponent<LobbySkinChoice>();

            /// <summary>
            /// The 0.6 seconds let the page finish opening before it is fetched and tapped. The
            /// last tap opens the weapon group, which fills the list that Tile reads.
            /// </summary>
            public void OpenPage()
            {
                Hub.Tap(Hub.Lobby.GetComponentsInChildren<lobby.ViewItemButton>()[0]._itemsButton);
                Hub.Scene.Seconds(0.6f);
                Dialog = (CustomizationDialog)Hub.Scene.Manager.GetDialog(nameof(CustomizationDialog));
                Hub.Tap(Dialog._weaponGroup._button);
            }

            /// <summary>
            /// Works only while the weapon group is open, because going back to the groups empties
            /// _shown. Fetch the tile again after reopening instead of keeping an old reference.
            /// </summary>
            public SkinHolderView Tile(int i) => Dialog._weaponGroup._shown[i];

            /// <summary>The page as the weapon-items button opens it, before any tap on it.</summary>
            public void OpenOnly()
            {
                Hub.Tap(Hub.Lobby.GetComponentsInChildren<lobby.ViewItemButton>()[0]._itemsButton);
                Hub.Scene.Seconds(0.6f);
                Dialog = (CustomizationDialog)Hub.Scene.Manager.GetDialog(nameof(CustomizationDialog));
            }

            public void Dispose()
            {
                subs.Clear();
                Hub.Dispose();
            }
        }

        [Fact]
        public void The_item_page_marks_the_saved_weapon_and_only_the_first_and_owned_weapons_take_touches()
        {
            using var rig = new Rig(Weapon.Hanger, Weapon.Bat);
            // The weapon is saved after the lobby has opened but before the page does, so the mark
            // must come from the value read on opening.
            GetData.SetInt<PlayerData>(PlayerDataType.WeaponIndex, (int)Weapon.Hanger);
            rig.OpenPage();
            Assert.False(rig.Dialog.BodySelectors.ActiveSelf);
            Assert.True(rig.Dialog.ItemSelectors.ActiveSelf);
            int count = Game.Rewards.GetItemsCount(RewardCollectionType.MeleeWeapon);
            Assert.Equal(count, rig.Dialog._weaponGroup._shown.Count);
            for (int i = 0; i < count; i++)
            {
                // Weapon 0 is usable though the rig never granted it; the others must be in the
                // owned list. With Hanger and Bat granted, exactly three tiles take touches, and
                // only Hanger's carries the mark.
                bool usable = i == 0 || i == (int)Weapon.Hanger || i == (int)Weapon.Bat;
                Assert.Equal(usable, rig.Tile(i).AcceptsTouches);
                Assert.Equal(!usable, rig.Tile(i)._lockImage.Enabled);
                // A locked tile is greyed whole, its frame with its weapon.
                Assert.Equal(usable ? Color.White : SkinHolderView.LockedTint, rig.Tile(i)._background.Color);
                Assert.Equal(usable ? Color.White : SkinHolderView.LockedTint, rig.Tile(i)._image.Color);
                Assert.Equal(i == (int)Weapon.Hanger, rig.Tile(i).IsChecked);
            }
        }

        [Fact]
        public void Choosing_an_owned_weapon_arms_the_character_and_a_locked_or_marked_tile_does_nothing()
        {
            using var rig = new Rig(Weapon.Bat);
            rig.OpenPage();
            // Axe is not owned and tile 0 is already the marked weapon, so neither tap may raise a
            // change or alter the save.
            rig.Hub.Scene.Tap((RectTransform)rig.Tile((int)Weapon.Axe).Transform);
            rig.Hub.Scene.Tap((RectTransform)rig.Tile(0).Transform);
            Assert.Empty(rig.Changes);
            Assert.Equal(0, GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex));

            rig.Hub.Scene.Tap((RectTransform)rig.Tile((int)Weapon.Bat).Transform);

            // Comparing the whole list proves that the one valid tap raised exactly one event,
            // with the weapon's index as its value.
            Assert.Equal(new[] { (int)Weapon.Bat }, rig.Changes);
            Assert.Equal((int)Weapon.Bat, GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex));
            Assert.True(rig.Tile((int)Weapon.Bat).IsChecked);
            Assert.False(rig.Tile(0).IsChecked);
            string batIcon = Game.Rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, (int)Weapon.Bat).Skin;
            Assert.Equal(batIcon, rig.Dialog.GetComponentInChildren<SkinChangeSystem>()._weaponPreview.SpriteId);
        }

        [Fact]
        public void Going_back_and_reopening_the_weapons_shows_fresh_marks_and_leaving_redraws_the_lobby_figure()
        {
            using var rig = new Rig(Weapon.Bat);
            rig.OpenPage();
            rig.Hub.Scene.Tap((RectTransform)rig.Tile((int)Weapon.Bat).Transform);
            // The root button goes back from the tiles to the groups without leaving the page, so
            // the marks seen after the next tap come from a newly filled list.
            rig.Hub.Tap(rig.Dialog._rootButton);
            Assert.True(rig.Dialog.BodySelectors.ActiveSelf);
            Assert.Empty(rig.Dialog._weaponGroup._shown);
            rig.Hub.Tap(rig.Dialog._weaponGroup._button);
            Assert.True(rig.Tile((int)Weapon.Bat).IsChecked);
            Assert.False(rig.Tile(0).IsChecked);

            int exits = 0;
            // Subscribed only now, so the count covers the exit by the back key and not the
            // earlier return to the groups.
            var subs = new Subscriptions().On(CustomizationEvents.ON_CUSTOMIZATION_EXIT, () => exits++);
            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.6f);
            subs.Clear();
            Assert.Equal(1, exits);
            // A closed page may be destroyed or merely hidden; IsDestroyed is tested first so that
            // a destroyed page's selectors are not asked for.
            Assert.True(rig.Dialog.IsDestroyed || !rig.Dialog.ItemSelectors.ActiveSelf);
            Assert.True(rig.Hub.IsShown(nameof(ui.dialogs.lobbyDialog.LobbyDialog)));
            string batIcon = Game.Rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, (int)Weapon.Bat).Skin;
            Assert.Equal(batIcon, rig.Choice._weaponBadge.SpriteId);
        }

        [Fact]
        public void A_weapon_won_on_the_road_is_shown_on_the_first_visit_group_then_weapon_and_the_back_key_returns()
        {
            using var rig = new Rig(Weapon.Hanger);
            // The tutorial's two short waits run on the game's millisecond scheduler, ticked by the update hub.
            new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            core.timers.Timer.Init();
            // The value 1 is what makes the tutorial start, and it must be saved before the page
            // opens. Hanger is owned because the second step taps its tile.
            GetData.SetInt<TutorialData>(TutorialType.Weapon, 1);
            rig.OpenOnly();
            TutorialCustomization tutorial = rig.Dialog._tutorialCustomization;
            Assert.Same(rig.Dialog._weaponGroup.Transform, tutorial.Target);
            Assert.True(tutorial._maskTransition.IsShown);
            Assert.True(tutorial._hand.ActiveInHierarchy);
            Assert.Equal(TutorialCustomization._groupHandRotation, tutorial._hand.Transform.LocalRotation);
            // The back key is disarmed while the tutorial runs, so the player cannot leave
            // halfway; it must be armed again once the tutorial has ended.
            Assert.False(SystemBackButton.IsArmed);
            // The mask takes the touch meant for the real tile; only the lifted copy answers.
            Assert.Same(tutorial._tutorialButton.Transform.Parent, tutorial._maskTransition.LiftParent);

            rig.Hub.Tap(tutorial._tutorialButton);
            Assert.True(rig.Dialog.ItemSelectors.ActiveSelf);
            // Gives the scheduler time to finish the short waits before the target moves from the
            // group to the weapon tile.
            rig.Hub.Scene.Seconds(0.2f);
            Assert.Same(rig.Tile(TutorialCustomization.ITEM).Transform, tutorial.Target);
            Assert.True(tutorial._maskTransition.IsShown);
            // The saved value stays 1 through the first step. Only the second tap stores -1, so a
            // tutorial broken off between the two is still due.
            Assert.Equal(1, GetData.GetInt<TutorialData>(TutorialType.Weapon));

            rig.Hub.Tap(tutorial._tutorialButton);
            rig.Hub.Scene.Step();
            Assert.True(tutorial.IsDestroyed);
            Assert.Equal(-1, GetData.GetInt<TutorialData>(TutorialType.Weapon));
            Assert.True(rig.Tile(TutorialCustomization.ITEM).IsChecked);
            Assert.Equal(new[] { (int)Weapon.Hanger }, rig.Changes);
            Assert.True(SystemBackButton.IsArmed);
            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.6f);
            Assert.True(rig.Hub.IsShown(nameof(ui.dialogs.lobbyDialog.LobbyDialog)));
        }

        /// <summary>
        /// Only 1 starts the tutorial; -1 is what a finished one leaves behind. Target and mask
        /// must both be null, showing that nothing was set up at all.
        /// </summary>
        [Theory]
        [InlineData(-1)]
        [InlineData(0)]
        [InlineData(2)]
        public void Without_a_new_weapon_the_page_opens_without_the_tutorial(int value)
        {
            using var rig = new Rig();
            GetData.SetInt<TutorialData>(TutorialType.Weapon, value);
            rig.OpenOnly();
            Assert.Null(rig.Dialog._tutorialCustomization.Target);
            Assert.Null(rig.Dialog._tutorialCustomization._maskTransition);
            Assert.True(SystemBackButton.IsArmed);
        }
    }
}
