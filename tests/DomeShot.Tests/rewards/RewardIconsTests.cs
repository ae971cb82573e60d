/*
 * Checks that rewards can be shown: each catalogue item has a picture in the art library and each
 * name key has a text in both languages. The picture tests swap in a sprite catalogue backed by
 * the library, so RewardIcons.Of sees what is really painted and falls back where a name is not.
 * The catalogue is static game state, so the test that sets it also clears it.
 */
using System.Numerics;
using data.catalogue;
using DomeShot.Art;
using DomeShot.Tests.Platform.Ui;
using platform.render;
using rewards;

namespace DomeShot.Tests.Rewards
{
    public sealed class RewardIconsTests
    {
        /// <summary>
        /// Answers whether a sprite exists from the art library. The size is a fixed 64 by 64 even
        /// for a missing sprite, so only the return value tells them apart.
        /// </summary>
        private sealed class PaintedSprites : ISpriteCatalog
        {
            public bool TryGetSize(string spriteId, out Vector2 pixels)
            {
                pixels = new Vector2(64f, 64f);
                return ArtLibrary.Default.HasSprite(spriteId);
            }
        }

        /// <summary>
        /// Written out by hand, so a new reward kind is covered only once it is added here.
        /// </summary>
        private static readonly RewardCollectionType[] Shipped =
        {
            RewardCollectionType.Currency, RewardCollectionType.Booster, RewardCollectionType.MeleeWeapon, RewardCollectionType.Character,
            RewardCollectionType.Playground, RewardCollectionType.Special, RewardCollectionType.Box, RewardCollectionType.PowerPoints,
            RewardCollectionType.Gems, RewardCollectionType.FatalityPoints, RewardCollectionType.SeasonPassBoost,
        };

        [Fact]
        public void Every_catalogue_reward_shows_a_painted_picture_on_its_card()
        {
            using var ui = new UiScene(960, 540);
            ui.Ui.Sprites = new PaintedSprites();
            GameRewards catalogue = GameRewards.LoadBuiltIn();
            catalogue.Initialize();
            core.Game.SetGameRewards(catalogue);
            try
            {
                int items = 0;
                // The inner loop advances items along with i, which gives a total over all the
                // kinds.
                foreach (RewardCollectionType type in Shipped)
                    for (int i = 0; i < core.Game.Rewards.GetItemsCount(type); i++, items++)
                    {
                        var reward = new Reward(type, i, 1);
                        // Item may be null, in which case no name is passed and the picture has to
                        // come from the kind.
                        Assert.True(ArtLibrary.Default.HasSprite(RewardIcons.Of(reward, reward.Item?.GetVisual<string>())), $"{type} {i}");
                        Assert.True(ArtLibrary.Default.HasSprite(RewardIcons.Of(reward, reward.Item?.GiftIcon)), $"{type} {i} gift");
                    }
                // Guards against passing on an empty catalogue, where the loops would check
                // nothing.
                Assert.True(items > 20);
            }
            finally
            {
                // Runs even when an assertion fails, so the static catalogue does not leak into
                // later tests.
                core.Game.SetGameRewards(null);
            }
        }

        [Theory]
        [InlineData("English")]
        [InlineData("Russian")]
        public void Every_catalogue_item_and_collection_has_a_name_in_each_language(string language)
        {
            using var host = new TestHost();
            platform.localization.LocalizationTables texts = platform.localization.LocalizationTables.LoadBuiltIn();
            string json = platform.storage.ResourceFiles.ReadText("dataFiles/" + GameRewards.ASSET_NAME + ".json");
            // Collects both name and title keys from the raw JSON, so an item is covered without
            // being listed here; empty keys do not match.
            var keys = System.Text.RegularExpressions.Regex.Matches(json, "\"_(?:name|rewardTitle)TranslationKey\": *\"([^\"]+)\"")
                .Select(m => m.Groups[1].Value).Distinct().ToList();
            Assert.True(keys.Count > 30);
            Assert.All(keys, k => Assert.True(texts.TryTranslate(k, language, out _), $"{language}: {k}"));
        }

        [Fact]
        public void A_painted_name_from_the_list_is_kept_and_an_unpainted_one_gives_the_kind_s_picture()
        {
            using var ui = new UiScene(960, 540);
            ui.Ui.Sprites = new PaintedSprites();
            Assert.Equal("icon/ticket", RewardIcons.Of(new Reward(RewardCollectionType.Currency, null, 3, "icon/ticket")));
            // "icon_gems" is not a painted name, so the Gems kind supplies "icon/gem"; the ticket
            // above is painted and stays as given.
            Assert.Equal("icon/gem", RewardIcons.Of(new Reward(RewardCollectionType.Gems, null, 3, "icon_gems")));
            Assert.Equal("box/simple_box", RewardIcons.Of(new Reward(RewardCollectionType.Box, null, 1, "chest_simple")));
        }
    }
}
