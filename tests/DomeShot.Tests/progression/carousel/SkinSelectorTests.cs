/*
 * Drives the carousel through a CarouselRig, which a test opens, moves with arrows, keys, taps,
 * drags or direct Step calls, and disposes through using. A step changes the centred index at
 * once, while the avatars still travel, so tests call Settle before they read offsets, final
 * scales or plates. Ownership and road milestones are given to the rig before Open. Outcomes are
 * read from the selector's widgets, from the saved PlayerData and from the static state that
 * SkinSelector, SkinAvatar and Game share.
 */
using System.Numerics;
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.input;
using progression;
using progression.carousel;
using Xunit;

namespace DomeShot.Tests.Progression.Carousel
{
    /// <summary>The lobby's carousel: steps that wrap, taps, drags and flings, plates of locked characters and Select.</summary>
    public class SkinSelectorTests
    {
        /// <summary>
        /// A from of -1 stands for the last position, which attribute data cannot know. Row (0, -1)
        /// starts at 0 and expects count - 1; row (-1, 1) starts at count - 1 and expects 0.
        /// </summary>
        [Theory]
        [InlineData(0, -1)]
        [InlineData(-1, 1)]
        public void A_step_past_either_end_wraps_round_and_centres_that_avatar(int from, int direction)
        {
            using var rig = new CarouselRig();
            int count = Game.Rewards.GetNumberOfAvailableCharacters();
            int start = from < 0 ? count - 1 : from;
            int expected = from < 0 ? 0 : count - 1;
            // Open is given a character's index from the catalogue, while Centred is a position in
            // the strip, so the start position is first looked up in the list of available
            // characters.
            rig.Open((int)Game.Rewards.GetAvailableCharactersIndexes()[start]);
            Assert.Equal(start, rig.Centred);

            (direction > 0 ? rig.Selector._rightArrow : rig.Selector._leftArrow).OnClick.Invoke();
            rig.Settle();

            Assert.Equal(expected, rig.Centred);
            Assert.Equal(0f, rig.ScreenOffset(expected), 0.5f);
            // The neighbours on both sides stand a slot away after the wrap, none is left out of place.
            int next = expected == rig.Count - 1 ? 0 : expected + 1, prev = expected == 0 ? rig.Count - 1 : expected - 1;
            Assert.Equal(SkinAvatar.SLOT, rig.ScreenOffset(next), 0.5f);
            Assert.Equal(-SkinAvatar.SLOT, rig.ScreenOffset(prev), 0.5f);
            Assert.True(rig.Avatar(next).IsPartShown);
            Assert.True(rig.Avatar(prev).IsPartShown);
        }

        [Fact]
        public void Right_and_Left_keys_step_the_strip_and_a_press_while_it_centres_is_ignored()
        {
            // The key is held for one frame and released for the next, which must count as a
            // single step. Centred is already 1 while the strip is still moving, so the arrow
            // click that follows lands during the centring and must leave it at 1. Only after
            // Settle does the Left key count again.
            using var rig = new CarouselRig();
            rig.Open();
            rig.Scene.Host.Input.SetKey(Key.Right, true);
            rig.Scene.Step();
            rig.Scene.Host.Input.SetKey(Key.Right, false);
            rig.Scene.Step();
            Assert.Equal(1, rig.Centred);
            rig.Selector._rightArrow.OnClick.Invoke();
            Assert.Equal(1, rig.Centred);
            rig.Settle();
            rig.Scene.Host.Input.SetKey(Key.Left, true);
            rig.Scene.Step();
            rig.Scene.Host.Input.SetKey(Key.Left, false);
            rig.Settle();
            Assert.Equal(0, rig.Centred);
        }

        [Theory]
        [InlineData(1, 1)]
        [InlineData(2, 2)]
        [InlineData(-1, -1)]
        [InlineData(-2, -2)]
        public void A_tap_one_or_two_slots_away_steps_that_many_times_a_step_at_a_time(int slots, int steps)
        {
            using var rig = new CarouselRig();
            rig.Open();
            // Adding Count before the remainder keeps a negative offset in range: -1 gives Count -
            // 1, and -2 gives Count - 2.
            int target = (slots + rig.Count) % rig.Count;
            rig.Tap(rig.Avatar(target)._characterButton);
            Assert.Equal((1 * Math.Sign(steps) + rig.Count) % rig.Count, rig.Centred);
            // After 0.15 seconds the strip must still be on the first neighbour, which proves that
            // a two-slot tap does not jump straight to its target.
            rig.Scene.Seconds(0.15f);
            Assert.Equal((1 * Math.Sign(steps) + rig.Count) % rig.Count, rig.Centred);
            // Each step has its own centring, so a two-slot tap needs two settles. For a one-slot
            // tap the second settle must change nothing.
            rig.Settle();
            rig.Settle();
            Assert.Equal(target, rig.Centred);
            Assert.Equal(0f, rig.ScreenOffset(target), 0.5f);
        }

        [Fact]
        public void A_tap_three_slots_away_does_nothing_and_the_centred_avatar_opens_the_card()
        {
            using var rig = new CarouselRig();
            rig.Open();
            var opened = new List<string>();
            var subs = new Subscriptions().On(LobbyEvents.ON_OPEN_CHARACTER_DIALOG, () => opened.Add("card"));
            // Invoking OnClick runs the handler directly, so the result depends on the distance of
            // three slots and not on where a touch would land.
            rig.Avatar(3)._characterButton.OnClick.Invoke();
            rig.Settle();
            Assert.Equal(0, rig.Centred);
            Assert.Empty(opened);

            // Tapping the centred avatar must raise the dialog event exactly once, store its name
            // in the static NowSelectedCharacterName and hide the carousel.
            rig.Tap(rig.Avatar(0)._characterButton);
            Assert.Single(opened);
            Assert.Equal(nameof(CharacterNames.Rookie), SkinAvatar.NowSelectedCharacterName);
            Assert.False(rig.Selector.GameObject.ActiveSelf);
            subs.Clear();
        }

        /// <summary>
        /// Only contentX varies; the avatar's own arguments stay at zero. The edge of the shown
        /// range lies between 350 and 351 units. Scale does not simply shrink with distance: it is
        /// 0.8 at 350, 0.6 just past it, 0.7 at 700 and 0.6 again at 1050.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, true)]
        [InlineData(-350f, 0.8f, true)]
        [InlineData(-351f, 0.6f, false)]
        [InlineData(-700f, 0.7f, false)]
        [InlineData(-1050f, 0.6f, false)]
        public void An_avatar_is_sized_and_shown_by_its_distance_from_the_centre(float contentX, float scale, bool shown)
        {
            using var rig = new CarouselRig();
            rig.Open();
            SkinAvatar first = rig.Avatar(0);
            first.AvatarResize(0, 0f, contentX);
            Assert.Equal(scale, first._avatarRect.LocalScale.X, 3);
            Assert.Equal(shown, first.IsPartShown);
            if (contentX != 0f) Assert.True(first._avatarRect.LocalPosition.X > 0f, "an avatar left of centre is pulled to the right");
        }

        [Theory]
        [InlineData(3100f, true)]
        [InlineData(2900f, false)]
        public void A_fling_faster_than_3000_resizes_at_once_a_slower_one_over_the_centring(float speed, bool atOnce)
        {
            using var rig = new CarouselRig();
            rig.Open();
            // The velocity has to be in place before Step is called, since it decides how that
            // step resizes. It is negative, as for a strip flung left towards the next character.
            // After a single frame only the 3100 row may already have avatar 1 at full size; after
            // Settle both rows must.
            rig.Selector._scrollRect.Velocity = new Vector2(-speed, 0f);
            rig.Selector.Step(1);
            rig.Scene.Step();
            // The centred avatar grows from the neighbour's 0.8 to full size: at once, or over the centring.
            Assert.Equal(atOnce, rig.Avatar(1)._avatarRect.LocalScale.X > 0.999f);
            rig.Settle();
            Assert.Equal(1f, rig.Avatar(1)._avatarRect.LocalScale.X, 3);
        }

        /// <summary>
        /// The longer axis wins and its sign picks the direction, so (40, 3) is Right. The first
        /// two rows fix the ties: equal lengths go to the vertical axis, making (5, 5) Up, and a y
        /// of zero counts as Down.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, SelectorSwipe.DraggedDirection.Down)]
        [InlineData(5f, 5f, SelectorSwipe.DraggedDirection.Up)]
        [InlineData(-5f, -5f, SelectorSwipe.DraggedDirection.Down)]
        [InlineData(40f, 3f, SelectorSwipe.DraggedDirection.Right)]
        [InlineData(-40f, 3f, SelectorSwipe.DraggedDirection.Left)]
        [InlineData(3f, -40f, SelectorSwipe.DraggedDirection.Down)]
        public void The_end_of_a_drag_is_read_as_one_of_four_directions(float x, float y, SelectorSwipe.DraggedDirection expected) =>
            Assert.Equal(expected, SelectorSwipe.GetDragDirection(new Vector2(x, y)));

        [Fact]
        public void Dragging_the_strip_left_brings_the_next_character_to_the_centre()
        {
            using var rig = new CarouselRig();
            rig.Open();
            Vector2 c = rig.StripCentre;
            rig.Drag(c, c - new Vector2(200f, 0f), 8);
            rig.Settle();
            Assert.Equal(1, rig.Centred);
            Assert.Equal(0f, rig.ScreenOffset(1), 0.5f);
        }

        [Fact]
        public void A_locked_character_shows_its_road_milestone_and_no_select_the_first_one_never_does()
        {
            // Jolly stands at position 1 of the strip, so one step from the first character must
            // show the 140 milestone. The Coins entry at 20 shares the road but must not be taken
            // for a character's milestone.
            var road = CarouselRig.Road(("Currency", "Coins", 20), ("Character", "Jolly", 140), ("Character", "Frank", 240));
            using var rig = new CarouselRig(road);
            rig.Open();
            Assert.False(rig.Selector._conditionPlate.IsShown);
            Assert.True(rig.Selector._selectButton.GameObject.ActiveSelf);
            Assert.Equal(Color.White, rig.Avatar(0)._playerSkinAvatar.Color);

            rig.Selector.Step(1);
            rig.Settle();
            Assert.True(rig.Selector._conditionPlate.IsShown);
            Assert.EndsWith("140", rig.Selector._conditionPlate._conditionToUnlock.Value);
            Assert.False(rig.Selector._selectButton.GameObject.ActiveSelf);
            Assert.True(rig.Avatar(1)._lockImage.Enabled);
            Assert.EndsWith(SkinAvatar.GREY_SUFFIX, rig.Avatar(1)._playerSkinAvatar.SpriteId);
            Assert.False(rig.Avatar(0)._playerSkinAvatar.SpriteId.EndsWith(SkinAvatar.GREY_SUFFIX));
        }

        [Fact]
        public void A_reward_beyond_the_fetched_milestones_has_no_milestone_and_an_empty_road_fills_the_strip_without_plates()
        {
            // The rig's first road holds the fetched milestones and the second the rewards. Frank,
            // at position 2, is in the rewards only, so his amount must stay 0 while Jolly's is
            // 140.
            var rewardsRoad = CarouselRig.Road(("Character", "Jolly", 140), ("Character", "Frank", 240));
            using (var rig = new CarouselRig(CarouselRig.Road(("Character", "Jolly", 140)), rewardsRoad))
            {
                rig.Open();
                Assert.Equal(140, rig.Selector.GloryRoadSkinCostAmount[1]);
                Assert.Equal(0, rig.Selector.GloryRoadSkinCostAmount[2]);
            }
            using (var rig = new CarouselRig(CarouselRig.Road()))
            {
                rig.Open();
                Assert.Equal(Game.Rewards.GetNumberOfAvailableCharacters(), rig.Count);
                rig.Selector.Step(1);
                rig.Settle();
                // A locked character on no road milestone: no "Unlocks at 0", no plate at all, and no select button.
                Assert.False(rig.Selector._conditionPlate.IsShown);
                Assert.False(rig.Selector._selectButton.GameObject.ActiveSelf);
            }
        }

        [Fact]
        public void Select_plays_the_centred_character_with_its_default_weapon_and_leaves_the_strip()
        {
            using var rig = new CarouselRig();
            // Jolly has to be owned before the strip opens, otherwise no Select button would be
            // offered at position 1.
            rig.Own(CharacterNames.Jolly);
            SkinSet heard = null;
            Action<SkinSet> listener = s => heard = s;
            SkinSelector.OnSkinSelected += listener;
            rig.Open();
            rig.Selector.Step(1);
            rig.Settle();
            Assert.True(rig.Selector._selectButton.GameObject.ActiveSelf);

            rig.Tap(rig.Selector._selectButton);

            // OnSkinSelected is static and would keep the listener after this test, so it is
            // removed before the outcome is checked.
            SkinSelector.OnSkinSelected -= listener;
            Assert.Equal((int)CharacterNames.Jolly, GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            Weapon weapon = CharacterWeaponCollection.LoadBuiltIn().GetWeaponIndex(CharacterNames.Jolly);
            Assert.Equal((int)weapon, GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex));
            Assert.Equal(CharacterNames.Jolly, Game.CurrentSkinSet.GetCharacterName());
            Assert.Same(Game.CurrentSkinSet, heard);
            Assert.False(rig.Selector.GameObject.ActiveSelf);
        }

        [Fact]
        public void Back_leaves_the_strip_on_the_active_character_without_choosing()
        {
            using var rig = new CarouselRig();
            // Jolly is owned here so that Select is open to the player; the saved index staying 0
            // then shows that centring alone chooses nothing. The strip must also return to
            // position 0, the active character.
            rig.Own(CharacterNames.Jolly);
            rig.Open();
            rig.Selector.Step(1);
            rig.Settle();
            rig.Scene.PressBack();
            Assert.False(rig.Selector.GameObject.ActiveSelf);
            Assert.Equal(0, GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            Assert.Equal(0, rig.Centred);
        }
    }
}
