/*
 * Collects sprite ids from an opened road window, from the icon mapping and from the built-in
 * rewards, and asks the ArtLibrary whether it has each one. Missing ids are gathered before the
 * assertion, so one failure names them all.
 */
using DomeShot.Art;
using gloryRoad;
using platform.ui;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>Every picture the road window shows is painted; a missing one would show the checkerboard.</summary>
    public sealed class GloryRoadArtTests
    {
        [Fact]
        public void The_road_window_its_slots_league_markers_and_reward_dialog_use_painted_sprites_only()
        {
            using var f = new GloryRoadFixture();
            f.Took(3);
            f.Match(10);
            // The reward dialogs are checked from the callback, while they are still open; passing
            // true includes inactive children.
            f.OpenRoadAndCollect(beforeTap: dialog => AssertPainted(dialog.GetComponentsInChildren<Image>(true)));
            AssertPainted(f.Window.GetComponentsInChildren<Image>(true));
            foreach (data.configs.League league in Enum.GetValues<data.configs.League>())
                Assert.True(ArtLibrary.Default.HasSprite(GloryRoadIcons.League(league)), league.ToString());
        }

        /// <summary>
        /// Index 42 shows the fallback: an index without a chest of its own gets the simple box, as
        /// 0 does.
        /// </summary>
        [Theory]
        [InlineData(0, "box/simple_box")]
        [InlineData(3, "box/mega_pack")]
        [InlineData(5, "box/legendary_pack")]
        [InlineData(42, "box/simple_box")]
        public void A_box_reward_shows_the_chest_of_its_kind(int boxIndex, string sprite)
        {
            Assert.Equal(sprite, GloryRoadIcons.Box(boxIndex));
            Assert.True(ArtLibrary.Default.HasSprite(sprite));
        }

        [Fact]
        public void Every_reward_of_the_shipped_road_shows_a_painted_picture()
        {
            using var host = new TestHost();
            data.catalogue.GameRewards catalogue = data.catalogue.GameRewards.LoadBuiltIn();
            catalogue.Initialize();
            // The catalogue is initialised and handed to the game before the road builds its
            // rewards.
            core.Game.SetGameRewards(catalogue);
            var road = new rewards.GloryRoadAwards(static () => data.save.SavedDataSettings.Current.GloryRoad);
            road.BuildRewards();
            // An empty list would have nothing missing and pass the check below.
            Assert.NotEmpty(road.GetRewardsList());
            var missing = road.GetRewardsList().Select(GloryRoadIcons.Picture).Where(id => !ArtLibrary.Default.HasSprite(id)).Distinct().ToList();
            Assert.True(missing.Count == 0, "not painted: " + string.Join(", ", missing));
        }

        private static void AssertPainted(IEnumerable<Image> images)
        {
            // Images without a sprite id name no picture and are passed over.
            var missing = images.Select(i => i.SpriteId).Where(id => !string.IsNullOrEmpty(id) && !ArtLibrary.Default.HasSprite(id)).Distinct().ToList();
            Assert.True(missing.Count == 0, "not painted: " + string.Join(", ", missing));
        }
    }
}
