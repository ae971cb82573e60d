/*
 * Checks how the lobby hub and the carousel hand the screen to each other, how the roster opens
 * and closes, and that dragging the strip allocates no memory once warm. Lobby builds an opened
 * hub with the rewards loaded, and the tests reach the carousel through its LobbySkinChoice
 * component. For the allocation test, Browse repeats Drag in both directions so that the strip
 * ends where it began, and the same round is run once unmeasured and once measured.
 */
using configs.Constants;
using core;
using core.Dialogs;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.ui;
using progression;
using progression.carousel;
using progression.selector;
using Xunit;

namespace DomeShot.Tests.Progression.Carousel
{
    /// <summary>The hub's character parts: the figure opens the carousel, a choice re-dresses the figure, the character button opens the roster.</summary>
    public class LobbySkinChoiceTests
    {
        /// <summary>
        /// The rewards are in place before the lobby opens, so that the hub is drawn with them
        /// already set.
        /// </summary>
        private static LobbyHubRig Lobby()
        {
            var rig = new LobbyHubRig();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            rig.OpenAndSettle();
            return rig;
        }

        [Fact]
        public void Tapping_the_figure_opens_the_carousel_and_a_choice_puts_the_new_character_on_the_stand()
        {
            using LobbyHubRig rig = Lobby();
            // Jolly is made owned so that the select button can choose him once the right arrow
            // has brought him to the centre.
            GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)CharacterNames.Jolly);
            LobbySkinChoice choice = rig.Lobby.GetComponent<LobbySkinChoice>();
            rig.Scene.Tap((RectTransform)rig.Lobby._hub._figure.Transform);
            rig.Scene.Step(2);
            SkinSelector strip = choice._skinSelector;
            Assert.True(strip.GameObject.ActiveInHierarchy);
            // The strip takes the place of the main button and the figure, so both must be hidden
            // while it is open and come back after the choice.
            Assert.False(rig.Lobby.MainButton.GameObject.ActiveSelf);
            Assert.False(rig.Lobby._hub._figure.GameObject.ActiveSelf);

            rig.Tap(strip._rightArrow);
            // Gives the strip time to centre the next character, since the select button acts on
            // the one in the centre.
            rig.Scene.Seconds(0.5f);
            rig.Tap(strip._selectButton);

            Assert.False(strip.GameObject.ActiveSelf);
            Assert.True(rig.Lobby.MainButton.GameObject.ActiveSelf);
            Assert.True(rig.Lobby._hub._figure.GameObject.ActiveSelf);
            Assert.Equal(CharacterNames.Jolly, rig.Lobby._hub._figure.Character);
            Assert.True(ui.dialogs.SystemBackButton.IsArmed);
        }

        [Fact]
        public void The_character_button_opens_the_roster_and_its_close_returns_to_the_lobby()
        {
            using LobbyHubRig rig = Lobby();
            // Puts the level-up tutorial at the value where its steps are done, so that it does
            // not take part in this visit to the roster.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
            LobbySkinChoice choice = rig.Lobby.GetComponent<LobbySkinChoice>();
            rig.Tap(choice._characterButton);
            rig.Scene.Seconds(1f);
            Assert.True(rig.IsShown(nameof(CharacterSelectorDialog)));
            rig.Scene.PressBack();
            rig.Scene.Seconds(1f);
            Assert.False(rig.IsShown(nameof(CharacterSelectorDialog)));
            Assert.True(rig.IsShown(nameof(ui.dialogs.lobbyDialog.LobbyDialog)));
        }

        /// <summary>
        /// One drag cycle lasts 60 frames: 13 steps with the finger, counted 0 to 12, and then 47
        /// for the strip to come to rest.
        /// </summary>
        private const int DragFrames = 12, CycleFrames = 60;

        // A finger drags across the strip for a few frames and lets go; the strip then centres the next character.
        private static void Drag(LobbyHubRig rig, platform.engine.Rect view, bool towardsLeft)
        {
            float from = towardsLeft ? view.X + view.Width * 0.8f : view.X + view.Width * 0.2f;
            float direction = towardsLeft ? -1f : 1f;
            var at = new System.Numerics.Vector2(from, view.Center.Y);
            for (int step = 0; step <= DragFrames; step++)
            {
                // The finger covers a quarter of the view's width in 12 equal moves, for example
                // from 0.8 to 0.55 of the width when going left. Step 0 is the press at the
                // starting point, and step 12 lets go at the end point.
                at.X = from + direction * step * view.Width * 0.25f / DragFrames;
                if (step < DragFrames) rig.Scene.Press(0, at);
                else rig.Scene.Release(0, at);
                rig.Scene.Step();
            }
            rig.Scene.Step(CycleFrames - DragFrames - 1);
        }

        private static void Browse(LobbyHubRig rig, platform.engine.Rect view)
        {
            // Three drags to the left and three back return the strip to its start, so each round
            // covers the same characters.
            for (int i = 0; i < 6; i++) Drag(rig, view, towardsLeft: i < 3);
        }

        [Fact]
        public void Dragging_the_carousel_back_and_forth_allocates_nothing_once_warmed()
        {
            using LobbyHubRig rig = Lobby();
            GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)CharacterNames.Jolly);
            LobbySkinChoice choice = rig.Lobby.GetComponent<LobbySkinChoice>();
            choice.OpenCarousel();
            rig.Scene.Step(60);
            SkinSelector strip = choice._skinSelector;
            platform.engine.Rect view = ((RectTransform)strip._scrollRect.Transform).WindowRect;

            // One drag each way first proves that the gesture really moves the strip; without
            // that, a count of zero bytes could come from a strip that stood still.
            int start = strip.SkinInScopeIndex;
            Drag(rig, view, towardsLeft: true);
            Assert.NotEqual(start, strip.SkinInScopeIndex);
            Drag(rig, view, towardsLeft: false);
            Assert.Equal(start, strip.SkinInScopeIndex);

            // The unmeasured round takes the one-time costs, such as compiling methods and growing
            // buffers, out of the measured one.
            Browse(rig, view);
            var before = ThreadAllocations.Start();
            Browse(rig, view);
            // Read into a local before the asserts, so that nothing they allocate can enter the
            // count.
            long allocated = before.Bytes;
            Assert.Equal(start, strip.SkinInScopeIndex);
            Assert.Equal(0, allocated);
        }
    }
}
