/*
 * Plays the booted game through its dialogs to check the mark on the lobby's character button. The
 * test gives the character in play just enough points and coins for one level, visits the roster
 * so that the lobby redraws, and expects the mark. It then buys the level in the character's card
 * and expects the mark to be gone. OpenSelector and BackToLobby do the moves between dialogs and
 * wait for each to finish, and Mark finds the button's child anew each time.
 */
using data.catalogue;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using progression;
using progression.card;
using progression.carousel;
using progression.selector;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The real game: the mark on the lobby's character button says the character in play can buy a level.</summary>
    public class LobbyLevelUpMarkTests
    {
        [Fact]
        public void The_mark_shows_with_points_and_coins_and_goes_after_the_level_is_bought_in_the_card()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // Past the level-up lesson, which would otherwise lead every tap in the roster.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
            // The wait is capped at 1200 frames, and it asks for the dialog to be active in the
            // hierarchy, not merely present.
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            GameObject mark = Mark(boot);
            // Checked before anything is granted, so that the later true can only come from the
            // points and coins added in between.
            Assert.False(mark.ActiveInHierarchy);

            var played = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            // Owned, as after the first road box.
            CollectionsData collections = GetData.Get<CollectionsData>();
            // Added only when missing, so that the saved list does not get the same character
            // twice.
            if (!collections.OwnsCharacter((int)played)) collections.SetIntData(CollectionType.CharacterIndex, (int)played);
            PowerPoints points = PowerPoints.ForCharacter(played);
            // Adding the full length of the current level's bar reaches the next level wherever in
            // the bar the character stood.
            points.IncrementPoints(points.GetPowerPointsToStartNextLevel());
            // The price comes on top of whatever coins the save already holds, so the purchase is
            // affordable whatever the starting balance.
            GetData.IncrementInt<BankData>(BankDataType.Coins, points.GetCoinsByNextLevel());
            int level = GetData.Get<LevelPowerData>().GetLevelPower(played);
            // The points of a box: the lobby redraws the next time it comes back, here from a look at the roster.
            OpenSelector(boot);
            BackToLobby(boot);
            mark = Mark(boot);
            Assert.True(mark.ActiveInHierarchy);

            OpenSelector(boot);
            SelectorCard card = boot.Shown<CharacterSelectorDialog>()._characterCardsController._selectorCards.Find(c => c.CharacterNames == played);
            boot.Tap(card._buttonOpenCharacterUpdate);
            boot.FramesUntil(() => boot.Shown<CharacterDialog>()?.GameObject.ActiveInHierarchy == true);
            boot.Frames(40);
            boot.Tap(boot.Shown<CharacterDialog>()._upgradeButton);
            boot.Frames(30);
            // Confirms that the purchase went through. Without it, a mark that vanished for
            // another reason would pass the last checks.
            Assert.Equal(level + 1, GetData.Get<LevelPowerData>().GetLevelPower(played));

            // The card was opened from the roster, so it has to close first: BackToLobby taps the
            // close button of a roster that is already showing.
            boot.Tap(boot.Shown<CharacterDialog>().closeButton);
            boot.FramesUntil(() => boot.Shown<CharacterSelectorDialog>()?.GameObject.ActiveInHierarchy == true);
            boot.Frames(40);
            BackToLobby(boot);
            Assert.False(Mark(boot).ActiveInHierarchy);
            // ActiveInHierarchy is also false when a parent is off. An active parent shows that
            // the mark itself was hidden and not the whole button.
            Assert.True(Mark(boot).Transform.Parent.GameObject.ActiveInHierarchy);
        }

        /// <summary>
        /// Call only while the lobby is showing, since the button is read from its dialog without a
        /// null check.
        /// </summary>
        private static void OpenSelector(BootHost boot)
        {
            boot.Tap(boot.Shown<LobbyDialog>().GetComponent<LobbySkinChoice>()._characterButton);
            boot.FramesUntil(() => boot.Shown<CharacterSelectorDialog>() != null);
            boot.Frames(40);
        }

        private static void BackToLobby(BootHost boot)
        {
            boot.Tap(boot.Shown<CharacterSelectorDialog>().closeButton);
            // Both conditions are needed: the lobby must be active and the roster gone, or the
            // next tap could come in the middle of the change.
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true && boot.Shown<CharacterSelectorDialog>() == null);
            boot.Frames(10);
        }

        private static GameObject Mark(BootHost boot)
        {
            LobbySkinChoice choice = boot.Shown<LobbyDialog>().GetComponent<LobbySkinChoice>();
            Assert.NotNull(choice);
            // Asserted before use, so a renamed or missing child fails here and not as a null
            // reference. Find must also return the child while it is inactive, as the first check
            // of the test needs.
            Assert.NotNull(choice._characterButton.Transform.Find("LevelUpMark"));
            return choice._characterButton.Transform.Find("LevelUpMark").GameObject;
        }
    }
}
